/*
 * Checks the reading of skeletons from JSON, against one sample text. The first test parses it
 * whole, then builds a skeleton and an animation state from the result and plays a clip, so the
 * values are seen in use and not just stored. The other test damages the sample in one place per
 * row and expects an error that names the file and the faulty spot. Sprites come from a small
 * table in place of real art.
 */
using Boltfall.Engine.Animation;
using Boltfall.Engine.Assets;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Animation;

public class SkeletonJsonTests
{
    /// <summary>
    /// pull states no duration and gets 0.5 from its last key, while idle_yes has no keys and
    /// states its own. Omitted fields matter as well: the scales without a y count as 1 there, and
    /// a translate key without an x as 0.
    /// </summary>
    private const string Screw = """
        {
          "bones": [ { "name": "root" }, { "name": "head", "parent": "root", "y": 0.5, "rotation": 10 } ],
          "slots": [
            { "name": "shadow", "bone": "root", "attachment": "shadow", "color": "00000080" },
            { "name": "head", "bone": "head", "attachment": "head" }
          ],
          "skins": {
            "default": {
              "shadow": { "shadow": { "sprite": "art/shadow.svg" } },
              "head": { "head": { "sprite": "art/head.svg", "x": 0.1, "scaleX": 2 } }
            },
            "red": { "head": { "head": { "sprite": "art/head_red.svg" } } }
          },
          "events": { "action": { "string": "leave" } },
          "animations": {
            "pull": {
              "bones": {
                "head": {
                  "translate": [ { "time": 0, "y": 0 }, { "time": 0.5, "y": 1, "ease": "InQuad" } ],
                  "scale": [ { "time": 0, "x": 2 } ]
                }
              },
              "slots": { "shadow": { "color": [ { "time": 0.5, "color": "ffffff" } ] } },
              "events": [ { "time": 0.4, "name": "action", "int": 3 } ]
            },
            "idle_yes": { "duration": 2 }
          }
        }
        """;

    private static readonly Texture Pixels = new("pixels", 10, 10, new byte[400]);

    private static readonly Dictionary<string, Sprite> Sprites = new()
    {
        ["art/shadow.svg"] = Sprite.FromTexture(Pixels, 10f),
        ["art/head.svg"] = Sprite.FromTexture(Pixels, 10f),
        ["art/head_red.svg"] = Sprite.FromTexture(Pixels, 20f),
    };

    /// <summary>
    /// The skeleton takes its name, screw, from the path. The lookup throws for a sprite missing
    /// from the table, and the parser has to turn that into its own error with the place in it.
    /// </summary>
    private static SkeletonData Parse(string json) => SkeletonJson.Parse(json, "animations/screw.json", name => Sprites[name]);

    [Fact]
    public void A_file_gives_bones_slots_skins_and_clips_that_play_as_written()
    {
        var data = Parse(Screw);
        Assert.Equal("screw", data.Name);
        Assert.Equal(["default", "red"], data.Skins.Select(s => s.Name));
        Assert.Equal(0.5f, data.FindAnimation("pull")!.Duration);
        Assert.Equal(2f, data.FindAnimation("idle_yes")!.Duration);
        var skeleton = new Skeleton(data);
        var head = skeleton.FindSlot("head")!;
        Assert.Equal(new Vector2(2f, 1f), head.Attachment!.Scale);
        Assert.Equal(new Color(0, 0, 0, 128), skeleton.FindSlot("shadow")!.Color);
        skeleton.SetSkin("red");
        Assert.Same(Sprites["art/head_red.svg"], head.Attachment!.Sprite);

        var state = new AnimationState(data);
        var heard = new List<string>();
        state.Event += (_, e) => heard.Add($"{e.Data.Name} {e.Int} {e.String} {e.Time}");
        state.SetAnimation(0, "pull", loop: false);
        state.Update(0.25f);
        state.Apply(skeleton);

        Assert.Empty(heard);
        // Halfway to the key at 0.5, InQuad gives 0.5 × 0.5 = 0.25, added to the setup height of
        // 0.5. The rotation is not keyed and stays at 10.
        Assert.Equal(new Vector2(0f, 0.75f), skeleton.FindBone("head")!.Position);
        Assert.Equal(new Vector2(2f, 1f), skeleton.FindBone("head")!.Scale);
        Assert.Equal(10f, skeleton.FindBone("head")!.Rotation);
        state.Update(0.25f);
        // The number comes from the key in the clip, the string from the event's declaration.
        Assert.Equal(["action 3 leave 0.4"], heard);
    }

    /// <summary>
    /// Each row is a text to find in the sample, its faulty replacement and a part of the expected
    /// message. A misspelt property such as length is refused, not ignored, and a stated duration
    /// of 0.1 does not stretch to hold an event at 0.2.
    /// </summary>
    [Theory]
    [InlineData("\"name\": \"head\", \"parent\": \"root\"", "\"name\": \"head\", \"parent\": \"hat\"", "bones[1]: the parent 'hat'")]
    [InlineData("\"bone\": \"head\", \"attachment\": \"head\"", "\"bone\": \"neck\", \"attachment\": \"head\"", "slots[1]: no bone 'neck'")]
    [InlineData("\"attachment\": \"shadow\",", "\"attachment\": \"shade\",", "slots.shadow: no skin has its attachment 'shade'")]
    [InlineData("\"art/head_red.svg\"", "\"art/head_blue.svg\"", "skins.red.head.head:")]
    [InlineData("\"ease\": \"InQuad\"", "\"ease\": \"InQuadratic\"", "animations.pull.bones.head.translate[1].ease: 'InQuadratic' is not an ease")]
    [InlineData("\"ease\": \"InQuad\"", "\"ease\": \"1\"", "'1' is not an ease")]
    [InlineData("{ \"time\": 0.5, \"y\": 1", "{ \"time\": -0.5, \"y\": 1", "animations.pull.bones.head.translate[1]:")]
    [InlineData("\"name\": \"action\", \"int\": 3", "\"name\": \"act\", \"int\": 3", "the event 'act' is not declared")]
    [InlineData("\"color\": \"ffffff\"", "\"color\": \"white\"", "animations.pull.slots.shadow.color: 'white' is not a colour")]
    [InlineData("\"duration\": 2", "\"length\": 2", "malformed skeleton")]
    [InlineData("\"duration\": 2", "\"duration\": 0.1, \"events\": [ { \"time\": 0.2, \"name\": \"action\" } ]", "animations.idle_yes.events[0]:")]
    public void A_faulty_file_is_refused_naming_the_file_and_the_place(string find, string replace, string message)
    {
        // Without this check, a row whose text no longer occurs in the sample would parse it
        // unchanged and fail for a misleading reason.
        Assert.Contains(find, Screw);

        var error = Assert.Throws<ContentLoadException>(() => Parse(Screw.Replace(find, replace)));

        Assert.StartsWith("animations/screw.json: ", error.Message);
        Assert.Contains(message, error.Message);
    }
}
