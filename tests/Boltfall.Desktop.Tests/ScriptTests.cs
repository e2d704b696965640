/*
 * Checks how script text becomes timed commands and what those commands do to an engine loop. The
 * parsing tests feed lines to a default ScriptParser and inspect the resulting steps, or the
 * message of the ScriptException when a line can't be read. The last tests go further: they call
 * BeforeFrame on a HeadlessHost's loop and look at the pointer or at the script's Failure.
 * BeforeFrame has to run ahead of the frame it drives, since that is when steps are applied. Each
 * test builds its own parser, so commands registered in one are unknown to the others.
 */
using Boltfall.Desktop.Scripting;
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Boltfall.Desktop.Tests;

public class ScriptTests
{
    [Fact]
    public void Reads_timed_taps_between_blank_lines_and_comments_in_frame_order()
    {
        var script = ScriptParser.CreateDefault().Parse("script.txt",
        [
            "# a tap on the centre, then one near the top-left",
            "",
            "at 40 tap 540 960   # centre",
            "   at 7 tap 0.5 12",
        ]);

        // Steps come out sorted by frame, not in the order written: frame 7 stands last in the
        // text and first in the result.
        Assert.Equal([7L, 40L], script.Steps.Select(static s => s.Frame));
        Assert.Equal([4, 3], script.Steps.Select(static s => s.Line));
        Assert.Equal(
            [new Vector2(0.5f, 12f), new Vector2(540f, 960f)],
            script.Steps.Select(static s => ((TapCommand)s.Command).Point));
    }

    [Theory]
    [InlineData("at 3 use-item ItemStashAdder", ItemType.ItemStashAdder, null)]
    [InlineData("at 3 use-item ItemToolbox", ItemType.ItemToolbox, null)]
    [InlineData("at 3 use-item ItemHammer", ItemType.ItemHammer, null)]
    [InlineData("at 3 use-item ItemHammer 12", ItemType.ItemHammer, 12)]
    public void An_item_line_names_the_item_and_for_the_hammer_a_screw(string line, ItemType item, int? guid)
    {
        var command = (UseItemCommand)ScriptParser.CreateDefault().Parse("script.txt", [line]).Steps.Single().Command;

        Assert.Equal((item, guid), (command.Item, command.Guid));
    }

    /// <summary>
    /// The expected messages fix several limits: frames start at 1, taps must lie inside 1080x1920,
    /// and item types must be given by name, so '6' and '1' are refused although an enum parse
    /// would accept numbers. The list of known commands is sorted, and adding a default command
    /// changes the 'jump' row.
    /// </summary>
    [Theory]
    [InlineData("tap 1 2", "expected 'at FRAME COMMAND ...'")]
    [InlineData("at 5", "expected 'at FRAME COMMAND ...'")]
    [InlineData("at 0 tap 1 2", "FRAME must be a whole number from 1, got '0'")]
    [InlineData("at -3 tap 1 2", "FRAME must be a whole number from 1, got '-3'")]
    [InlineData("at 2.5 tap 1 2", "FRAME must be a whole number from 1, got '2.5'")]
    [InlineData("at 5 jump 1 2", "unknown command 'jump' (known: expect-nodes, expect-scene, expect-screen, expect-text, grant, quit, set-clock, tap, tap-button, tap-screw, use-item, wait-screen)")]
    [InlineData("at 5 tap 1", "tap takes X Y, got 1 argument")]
    [InlineData("at 5 tap 1 2 3", "tap takes X Y, got 3 arguments")]
    [InlineData("at 5 tap 1 y", "Y must be a number, got 'y'")]
    [InlineData("at 5 tap NaN 1", "X must be a number, got 'NaN'")]
    [InlineData("at 5 tap 1081 10", "tap point (1081, 10) is outside the 1080x1920 frame")]
    [InlineData("at 5 tap 10 -1", "tap point (10, -1) is outside the 1080x1920 frame")]
    [InlineData("at 5 grant Gold", "grant takes ITEMTYPE QTY [X Y], got 'Gold'")]
    [InlineData("at 5 grant Diamond 3", "grant's ITEMTYPE is one of ItemStashAdder, ItemMagnet, ItemHammer, ItemToolbox, Heart, UnlimitedHeart, Gold, CatCoin, NoAds, got 'Diamond'")]
    [InlineData("at 5 grant 6 3", "grant's ITEMTYPE is one of ItemStashAdder, ItemMagnet, ItemHammer, ItemToolbox, Heart, UnlimitedHeart, Gold, CatCoin, NoAds, got '6'")]
    [InlineData("at 5 grant Gold many", "grant's QTY must be a whole number, got 'many'")]
    [InlineData("at 5 grant Gold 3 540", "grant takes ITEMTYPE QTY [X Y], got 'Gold 3 540'")]
    [InlineData("at 5 grant Gold 3 540 y", "Y must be a number, got 'y'")]
    [InlineData("at 5 expect-nodes CTAFinger", "expect-nodes takes NAME N, got 'CTAFinger'")]
    [InlineData("at 5 expect-nodes CTAFinger 1 2", "expect-nodes takes NAME N, got 'CTAFinger 1 2'")]
    [InlineData("at 5 expect-nodes TutorialMarker -1", "expect-nodes' N must be a whole number from 0, got '-1'")]
    [InlineData("at 5 expect-nodes TutorialMarker two", "expect-nodes' N must be a whole number from 0, got 'two'")]
    [InlineData("at 5 use-item", "use-item takes ITEMTYPE [GUID], got ''")]
    [InlineData("at 5 use-item ItemHammer 3 4", "use-item takes ITEMTYPE [GUID], got 'ItemHammer 3 4'")]
    [InlineData("at 5 use-item Gold", "use-item's ITEMTYPE is one of ItemStashAdder, ItemMagnet, ItemHammer, ItemToolbox, got 'Gold'")]
    [InlineData("at 5 use-item 1", "use-item's ITEMTYPE is one of ItemStashAdder, ItemMagnet, ItemHammer, ItemToolbox, got '1'")]
    [InlineData("at 5 use-item ItemMagnet 3", "use-item takes a GUID with ItemHammer only, got 'ItemMagnet 3'")]
    [InlineData("at 5 use-item ItemHammer three", "use-item's GUID must be a whole number, got 'three'")]
    public void A_bad_line_is_reported_with_its_file_and_number(string line, string problem)
    {
        var error = Assert.Throws<ScriptException>(() =>
            ScriptParser.CreateDefault().Parse("script.txt", ["at 1 tap 10 10", line]));

        Assert.Equal($"script.txt:2: {problem}", error.Message);
    }

    /// <summary>
    /// A missing sign means forwards, and the units scale to a TimeSpan: -90s is -1.5 minutes and
    /// 0.5h is 30.
    /// </summary>
    [Theory]
    [InlineData("+1d", 24 * 60)]
    [InlineData("1d", 24 * 60)]
    [InlineData("-1d", -24 * 60)]
    [InlineData("-30m", -30)]
    [InlineData("+2h", 120)]
    [InlineData("-90s", -1.5)]
    [InlineData("0.5h", 30)]
    public void A_clock_line_moves_the_clock_either_way(string duration, double minutes)
    {
        var script = ScriptParser.CreateDefault().Parse("script.txt", [$"at 1 set-clock {duration}"]);

        Assert.Equal(TimeSpan.FromMinutes(minutes), ((SetClockCommand)script.Steps.Single().Command).By);
    }

    [Fact]
    public void New_commands_plug_into_the_parser()
    {
        var parser = ScriptParser.CreateDefault();
        // The factory receives the words after the command name, so 'wait for it' hands over 'for'
        // and 'it', joined here to 'for it'.
        parser.Register("wait", static arguments => new RecordingCommand(string.Join(" ", arguments)));

        var script = parser.Parse("script.txt", ["at 3 wait for it"]);

        Assert.Equal("for it", ((RecordingCommand)script.Steps.Single().Command).Arguments);
    }

    [Fact]
    public void A_tap_goes_down_on_its_frame_and_up_on_the_next()
    {
        var host = new HeadlessHost();
        var script = ScriptParser.CreateDefault().Parse("script.txt", ["at 3 tap 100 200"]);
        var seen = new List<string>();

        // One frame at a time, because an edge lasts a single frame: the tap at frame 3 reads as
        // down on 3, up on 4 and neither on 5.
        for (var frame = 1; frame <= 5; frame++)
        {
            script.BeforeFrame(host.Loop);
            host.RunFrames(1);
            var input = host.Loop.Input;
            seen.Add(input.WentDown ? $"{frame} down {input.Position}" : input.WentUp ? $"{frame} up" : $"{frame}");
        }

        Assert.Equal(["1", "2", "3 down {X:100 Y:200}", "4 up", "5"], seen);
    }

    /// <summary>
    /// The whole failure text is compared, including the switch from 'nodes are' to 'node is' at a
    /// count of 1; null means the expectation held.
    /// </summary>
    [Theory]
    [InlineData("at 1 expect-nodes Marker 2", null)]
    [InlineData("at 1 expect-nodes Marker 3", "script.txt:1: expect-nodes Marker 3: 2 active nodes are named Marker")]
    [InlineData("at 1 expect-nodes Finger 0", null)]
    [InlineData("at 1 expect-nodes Finger 1", "script.txt:1: expect-nodes Finger 1: 0 active nodes are named Finger")]
    [InlineData("at 1 expect-nodes Board 0", "script.txt:1: expect-nodes Board 0: 1 active node is named Board")]
    public void Expect_nodes_counts_the_active_nodes_of_a_name_in_the_world_and_the_interface(string line, string? failure)
    {
        var host = new HeadlessHost();
        var scene = host.Loop.Scenes.Persistent;
        scene.CreateNode("Board").CreateChild("Marker");
        Ui.Root(scene, "UI").Node.CreateChild("Marker", ui: true);
        // This Marker is switched off only through its parent, and it must not count: the total of
        // 2 comes from the one under Board and the one under the UI root.
        var hidden = scene.CreateNode("Hidden");
        hidden.CreateChild("Marker");
        hidden.SetActive(false);
        scene.CreateNode("Finger").SetActive(false);
        var script = ScriptParser.CreateDefault().Parse("script.txt", [line]);

        script.BeforeFrame(host.Loop);

        Assert.Equal(failure, script.Failure);
    }

    /// <summary>
    /// Does nothing when applied; it only keeps the arguments so the test can read them back.
    /// </summary>
    private sealed class RecordingCommand(string arguments) : ScriptCommand
    {
        public string Arguments { get; } = arguments;

        public override void Apply(EngineLoop loop) { }
    }
}
