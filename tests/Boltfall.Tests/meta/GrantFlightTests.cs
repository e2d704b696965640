/*
 * Boots the whole game headless on a ShellBed, grants items through GameItemProvider inside the
 * game loop, and steps frames to compare the save, the HUD texts and the icons in the air. Grant
 * starts a flight and reports how often its completion ran before the call came back; Flying and
 * Shown then sample the icon pool and a counter between frames. The constructor boots the bed, so
 * a test begins in a running game with the level scene loaded. The tests that end a run by Crash
 * or Quit boot the bed again before they read Data, because what they check is what the store
 * kept.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Boltfall.Tests.shell;
using Microsoft.Xna.Framework;
using Norvale_Plugins;
using Norvale_UI;
using Serilog.Events;

namespace Boltfall.Tests.meta;

/// <summary>
/// Grants in the real level scene, headless on the shipped content: the HUD's counters, the icons in flight, and a
/// grant that is never lost however its flight ends.
/// </summary>
public sealed class GrantFlightTests : IDisposable
{
    /// <summary>
    /// Start of each flight in these tests. It has to lie apart from the HUD counters, since the
    /// curve test normalises the line from here to its counter and a line of no length has no
    /// direction.
    /// </summary>
    private static readonly Vector3 Claim = new(300f, -300f, 0f);

    private readonly ShellBed _bed = new();

    public GrantFlightTests() => _bed.Boot();

    public void Dispose() => _bed.Dispose();

    private static Scene Level => Scene("Gameplay");

    private static Scene Scene(string name) => GameServices.Loop!.Scenes.Find(name) ?? throw new InvalidOperationException($"No {name} scene.");

    /// <summary>
    /// Looks the counter up by node name, which is the name of its viewer class. Single makes a
    /// missing or doubled counter throw instead of reading the wrong text.
    /// </summary>
    private static string Shown(Scene scene, string counter) =>
        scene.FindComponents<Text>().Single(t => t.Node.Name == counter).Value;

    /// <summary>
    /// A landed icon goes back to the pool as an inactive child, so only active children are in
    /// flight. Before the pool node exists the count is 0.
    /// </summary>
    private static int Flying => Provider_Pool.Instance.Node.FindChild(GameEffector.PoolName + "_Pool")?.Children.Count(static c => c.ActiveSelf) ?? 0;

    /// <summary>
    /// Returns a snapshot taken when the call comes back: 0 means the completion is still to come
    /// with the last landing. Later runs reach the test only through the complete callback.
    /// </summary>
    private int Grant(ItemType item, int qty, Action? complete = null)
    {
        var runs = 0;
        _bed.Host.Loop.Enter(() =>
        {
            new GameItemProvider().ProvideAction(new ProviderProperty { ThrowPoint = Claim, ThrowItem = item }, qty, () =>
            {
                runs++;
                complete?.Invoke();
            });
            return true;
        });
        return runs;
    }

    [Fact]
    public void The_gold_counter_rises_only_as_the_icons_land_and_the_grant_completes_once_after_the_last_punch()
    {
        Assert.Equal("0", Shown(Level, nameof(GoldViewer)));
        var completions = 0;
        Assert.Equal(0, Grant(ItemType.Gold, 14, () => completions++));

        // Saved at once, shown as it lands: one share for each of the 4 icons.
        Assert.Equal(14, Data.Player!.Gold.Value);
        var shown = new List<string> { Shown(Level, nameof(GoldViewer)) };
        var landings = 0;
        // The limit of 300 frames turns a completion that never comes into a failed assertion
        // instead of an endless loop.
        for (var frame = 0; frame < 300 && completions == 0; frame++)
        {
            var before = Flying;
            _bed.Host.RunFrames(1);
            // A drop in the number of active icons is taken as landings, so 4 to 3 adds one; Max
            // ignores a frame in which the number grows.
            landings += Math.Max(0, before - Flying);
            var now = Shown(Level, nameof(GoldViewer));
            if (now != shown[^1])
            {
                shown.Add(now);
                // The list starts with the text from before the flight, so its length less one is
                // the number of changes. Each change must match one landing; two icons landing in
                // one frame would break the equality.
                Assert.Equal(shown.Count - 1, landings);
            }
        }

        // 14 gold over 4 icons is 3.5 each, and the running totals 3.5, 7, 10.5 and 14 are shown
        // rounded down.
        Assert.Equal(["0", "3", "7", "10", "14"], shown);
        Assert.Equal(1, completions);
        // Further frames after the end would expose a second completion or a counter that moves on
        // past 14.
        _bed.Host.RunFrames(120);
        Assert.Equal((1, "14", 0), (completions, Shown(Level, nameof(GoldViewer)), Flying));
    }

    [Theory]
    [InlineData(ItemType.Gold, nameof(HUD_Provider.Gold), 0.7f, false)]
    [InlineData(ItemType.CatCoin, nameof(HUD_Provider.CatCoin), 0.6f, true)]
    [InlineData(ItemType.Heart, nameof(HUD_Provider.Heart), 0.7f, false)]
    [InlineData(ItemType.UnlimitedHeart, nameof(HUD_Provider.Heart), 0.7f, false)]
    [InlineData(ItemType.ItemHammer, nameof(HUD_Provider.ItemHammer), 0.5f, false)]
    public void Each_reward_flies_its_own_icon_at_its_own_scale_to_its_counter_cat_coins_straight_the_others_on_a_curve(
        ItemType item, string anchor, float scale, bool straight)
    {
        var hud = UI_Controller.Instance!.HUD!;
        // Attribute arguments must be constants, so a row carries the property's name and
        // reflection fetches the target from the live HUD.
        var target = (Transform)typeof(HUD_Provider).GetProperty(anchor)!.GetValue(hud)!;
        Grant(item, 1);
        var icon = Provider_Pool.Instance.Node.FindChild(GameEffector.PoolName + "_Pool")!.Children.Single(static c => c.ActiveSelf);
        var sprite = icon.GetComponent<Image>()!.Sprite;
        var from = new Vector2(icon.Transform.Position.X, icon.Transform.Position.Y);
        var along = Vector2.Normalize(new Vector2(target.Position.X, target.Position.Y) - from);
        var farthest = 0f;
        for (var frame = 0; frame < 200 && icon.ActiveSelf; frame++)
        {
            _bed.Host.RunFrames(1);
            if (frame == 24)
            {
                Assert.Equal(scale, icon.Transform.LocalScale.X, 3);
            }
            var at = new Vector2(icon.Transform.Position.X, icon.Transform.Position.Y) - from;
            // The cross product with a unit direction gives the distance from the straight line.
            // With a direction of (1, 0), an icon at (30, 12) from its start is |30 * 0 - 12 * 1|
            // = 12 points off.
            farthest = Math.Max(farthest, Math.Abs(at.X * along.Y - at.Y * along.X));
        }
        var last = icon.Transform.Position; // where it was put back into the pool

        Assert.NotNull(sprite);
        Assert.True(Vector2.Distance(new Vector2(last.X, last.Y), new Vector2(target.Position.X, target.Position.Y)) < 1f,
            $"the icon's last place {last} is far from its counter at {target.Position}");
        // The two limits leave a gap on purpose of the check: a stray of 0.5 to 10 points passes
        // neither as straight nor as curved.
        Assert.True(straight ? farthest < 0.5f : farthest > 10f, $"the icon strayed {farthest} points from the straight line");
        Assert.NotEqual(Vector3.One, target.LocalScale); // punched
    }

    [Fact]
    public void The_bar_rises_over_the_screens_while_a_reward_flies_to_it_and_goes_back_under_them_once_it_has_landed()
    {
        var hud = UI_Controller.Instance!.HUD!;
        var canvas = hud.GetComponent<Canvas>()!;
        Assert.Equal(Boltfall.Scenes.HudBar.SortOrder, canvas.SortOrder);
        var completions = 0;
        Grant(ItemType.Gold, 3, () => completions++);
        Grant(ItemType.CatCoin, 2);

        // No frame has run since the grants, so the bar must be raised within the grant call
        // itself.
        Assert.Equal(HUD_Provider.LandingSortOrder, canvas.SortOrder);
        _bed.Host.RunUntil(() => completions == 1, 300, "the gold to land");
        // The cat coins were granted without a callback, so the HUD's own landing state tells when
        // they are done. The bar may only go back down after both grants have landed.
        _bed.Host.RunUntil(() => !hud.IsLanding, 60, "the cat coins to land");
        Assert.Equal(Boltfall.Scenes.HudBar.SortOrder, canvas.SortOrder);
    }

    [Fact]
    public void A_crash_mid_flight_keeps_the_grant_it_saved_at_the_call()
    {
        Grant(ItemType.Gold, 100);
        Grant(ItemType.CatCoin, 7);
        _bed.Host.RunFrames(20);
        // Guards the test's premise: with no icon left in the air, the crash would prove nothing
        // about a flight cut short.
        Assert.True(Flying > 0);

        _bed.Crash();
        _bed.Boot();

        Assert.Equal((100L, 7L), (Data.Player!.Gold.Value, Data.Player.CatCoin.Value));
        Assert.Equal("100", Shown(Scene("Lobby"), nameof(GoldViewer)));
    }

    [Fact]
    public void Leaving_the_level_mid_flight_completes_the_grant_once_and_the_lobby_shows_all_of_it()
    {
        var completions = 0;
        Grant(ItemType.Gold, 60, () => completions++);
        _bed.Host.RunFrames(10);

        _bed.Pump(_bed.Host.Loop.Enter(() => SceneChangeUtil.InPlayToOutLobby(false)));
        _bed.Host.RunFrames(120);

        Assert.Equal("Lobby", _bed.ActiveScene);
        Assert.Equal(1, completions);
        Assert.Equal("60", Shown(Scene("Lobby"), nameof(GoldViewer)));
        Assert.Equal(0, Flying);
        // Ending a flight by leaving its scene is logged as an error, even though the grant is
        // completed and kept.
        Assert.Contains(_bed.Log.Messages(LogEventLevel.Error), static m => m.Contains("went away with its scene", StringComparison.Ordinal));
    }

    [Fact]
    public void Quitting_mid_flight_completes_the_grant_once_and_the_next_launch_has_it()
    {
        var completions = 0;
        Grant(ItemType.Heart, 0);
        Data.Player!.Heart.Value = 2;
        Grant(ItemType.Heart, 2, () => completions++);
        _bed.Host.RunFrames(15);

        _bed.Quit();
        // No frame is run after Quit, so the completion has to run during the shutdown.
        Assert.Equal(1, completions);

        _bed.Boot();
        Assert.Equal(4, Data.Player!.Heart.Value);
    }

    [Fact]
    public void Hearts_on_their_way_are_held_back_from_the_heart_counter_until_they_land()
    {
        Data.Player!.Heart.Value = 1;
        var viewer = Level.FindComponent<HeartViewer>()!;
        viewer.UpdateHeartText("1");
        Grant(ItemType.Heart, 3);
        // The save already holds 1 + 3 = 4, but the counter leaves out the 3 hearts still in
        // flight and keeps showing 1.
        viewer.UpdateHeartText(Data.Player.Heart.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal("4", Data.Player.Heart.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal("1", Shown(Level, nameof(HeartViewer)));
        _bed.Host.RunUntil(() => Flying == 0, 300, "the hearts to land");
        Assert.Equal("4", Shown(Level, nameof(HeartViewer)));
    }
}
