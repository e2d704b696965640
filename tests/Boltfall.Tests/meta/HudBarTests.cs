/*
 * Checks the top bars in booted scenes, then the pictures that rewards and gimmicks refer to. The
 * layout tests boot the game through the shell bed, find the bar by its HUD_Provider and compare
 * rectangles taken from the nodes' world corners. The level test has to bring bar and boxes into
 * screen points first, since one lies on the canvas and the other in the world. The picture test
 * boots nothing and follows keys and addresses through the shipped files.
 */
using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Boltfall.Scenes;
using Boltfall.Testing;
using Boltfall.Tests.shell;
using Microsoft.Xna.Framework;
using Newtonsoft.Json.Linq;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;

namespace Boltfall.Tests.meta;

/// <summary>The top bars of the level and the lobby: where they stand, what they take taps for, and the pictures they and the grants use.</summary>
public sealed class HudBarTests : IDisposable
{
    private readonly ShellBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private static RectangleF CanvasRect(Node node)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        // Corner 0 is the lower left and corner 2 the upper right, so Y is the bottom edge and the
        // height runs upwards. The level test relies on this when it takes Y as a part's lowest
        // point.
        node.RectTransform.GetWorldCorners(corners);
        return new RectangleF(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one ending at 10
    /// and one starting at 10 pass. Top is the larger y here.
    /// </summary>
    private static bool Overlap(RectangleF a, RectangleF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    /// <summary>The top bar's parts: the item bar along the bottom of the same canvas is not one of them.</summary>
    private static IEnumerable<Node> BarParts(Scene scene) =>
        scene.FindComponents<HUD_Provider>().Single().Node.Children.Where(static c => c.Name != nameof(ItemBar));

    [Fact]
    public void The_level_bar_stands_above_the_box_row_with_the_lobby_button_and_the_three_counters()
    {
        _bed.Boot();
        _bed.Host.RunFrames(120); // the board has slid in
        var level = _bed.Host.Loop.Scenes.Find("Gameplay")!;
        var camera = RequiredGameParts.MainCamera!;
        // Screen points run down from the top: the bar's lowest point must stay above the highest box.
        var boxesTop = ((BoxController)GameController.Instance!.Board!.BoxController!).ShownBoxes.Min(box =>
        {
            var body = box.BackSpriteRenderer!;
            // The sprite's bounds are local, so the top edge goes through the box's world matrix
            // before the camera projects it. Min then picks the highest box, as Max below picks
            // the lowest part of the bar.
            return camera.WorldToScreen(Vector2.Transform(new Vector2(0f, body.Bounds.Top), body.Transform.WorldMatrix)).Y;
        });
        var barBottom = BarParts(level).Max(static p => ReferenceFrame.CanvasToScreen(new Vector2(0f, CanvasRect(p).Y)).Y);

        // Compares order as well as names, so moving a child within the bar fails here too.
        Assert.Equal(["openUIGotoLobby", "Hearts", "CatCoins", "Gold"], BarParts(level).Select(static p => p.Name));
        Assert.True(barBottom < boxesTop, $"the bar reaches down to {barBottom}, the box row up to {boxesTop}");
        Assert.NotNull(level.FindComponents<UIOpenBtn>().Single(static b => b.Node.Name == "openUIGotoLobby"));
    }

    [Fact]
    public void The_lobby_bar_keeps_clear_of_the_level_badge_and_the_settings_button_and_lets_screens_have_the_taps()
    {
        _bed.Boot();
        // The first boot ends in the level, where the test above finds its bar, so the game is
        // quit and booted again to come up in the lobby.
        _bed.Quit();
        _bed.Boot();
        var lobby = _bed.Host.Loop.Scenes.Find("Lobby")!;
        _bed.Host.RunFrames(5);
        var badge = CanvasRect(lobby.FindComponent<Scene_Switch_Btn>()!.Node);
        var settings = CanvasRect(lobby.FindComponents<UIOpenBtn>().Single(static b => b.Node.Name == "openSetting_Modal").Node);

        // Measures every image under a part and not the part's own rectangle, because a picture
        // may reach beyond the node that holds it.
        foreach (var part in BarParts(lobby).SelectMany(static p => p.GetComponentsInChildren<Image>()).Select(static i => CanvasRect(i.Node)))
        {
            Assert.False(Overlap(part, badge) || Overlap(part, settings), $"{part} overlaps the badge {badge} or the settings button {settings}");
        }
        var heartButton = lobby.FindComponents<UIOpenBtn>().Single(static b => b.Node.Name == "openUIHeartCharge");
        var hearts = heartButton.Node.FindChild(nameof(HeartViewer))!.GetComponent<HeartViewer>()!;
        var plus = heartButton.Node.FindChild("plusIcon")!;
        // The plus icon belongs to a running countdown only: it shows with 12:34 and is hidden
        // with both MAX and Unlimited. The visible row comes first, so the next one has to switch
        // it off.
        foreach (var (count, time, plusShown) in new[] { ("3", "12:34", true), ("5", "MAX", false), ("12:00", "Unlimited", false) })
        {
            hearts.UpdateHeartText(count);
            hearts.UpdateRemainTimeText(time);
            Assert.Equal((count, time, plusShown), (hearts.GetComponent<Text>()!.Value, hearts.remainTimeText!.Value, plus.ActiveSelf));
        }

        var group = lobby.FindComponents<HUD_Provider>().Single().GetComponent<CanvasGroup>()!;
        Assert.True(group.BlocksRaycasts);
        // Opened inside the loop, as game code would do it. The bar must give up taps at once,
        // with no frame in between, while after Close it is checked only when 60 frames have
        // passed.
        _bed.Host.Loop.Enter(() => UI_Controller.Instance!.Open(UIType.Setting_Modal));
        Assert.False(group.BlocksRaycasts);
        _bed.Host.Loop.Enter(() =>
        {
            UI_Controller.Instance!.Find<Setting_Modal>(UIType.Setting_Modal)!.Close();
            return true;
        });
        _bed.Host.RunFrames(60);
        Assert.True(group.BlocksRaycasts);
    }

    [Fact]
    public void Every_reward_icon_key_and_gimmick_icon_is_a_picture_of_the_shipped_content()
    {
        var manifest = AssetManifest.Load(ShippedContent.File(AssetManifest.FileName));
        var keys = JObject.Parse(File.ReadAllText(ShippedContent.File("settings/AddressableCache.json")))["AssetKeysMap"]!.ToObject<Dictionary<string, int>>()!;
        int[] rewards =
        [
            AddrKey.Texture2D_Gold_Png, AddrKey.Texture2D_Stash_Png, AddrKey.Texture2D_Hammer_Png, AddrKey.Texture2D_Heart_Png,
            AddrKey.Texture2D_ToolBox_Png, AddrKey.Texture2D_UnlimitedHeart_Png, AddrKey.Texture2D_imageheartB1_Png,
            AddrKey.Texture2D_itemmagnet_Png, AddrKey.Texture2D_CatCoin_Png,
        ];
        const string sprite = "Boltfall.Engine.Rendering.Sprite";
        foreach (var key in rewards)
        {
            // Each key must belong to exactly one address. That address is the sprite type's name
            // followed directly by the asset path, so cutting off the prefix gives the name the
            // manifest knows.
            var address = Assert.Single(keys, entry => entry.Value == key).Key;
            Assert.StartsWith(sprite, address, StringComparison.Ordinal);
            Assert.True(manifest.TryGet(address[sprite.Length..], out var entry), $"{address} is not in the manifest");
            Assert.Contains(ShellArt.CommonLabel, entry.Labels);
            Assert.True(File.Exists(ShippedContent.File(entry.Address)), entry.Address);
        }
        // A missing entry counts as 0, so the check fails for an absent picture as well as for a
        // wrong scale.
        Assert.Equal(204.8f, manifest.TryGet("art/rewards/icon_catcoin.svg", out var coin) ? coin.PixelsPerUnit : 0f);
        Assert.Equal(7, UIGimmickIconSO.Addresses.Count);
        foreach (var address in UIGimmickIconSO.Addresses.Values)
        {
            // Gimmick addresses carry no type prefix and are looked up as they stand, and they
            // need the InGame label where the rewards need the common one.
            Assert.True(manifest.TryGet(address, out var entry) && entry.Labels.Contains("InGame"), $"{address} is not an InGame picture");
            Assert.True(File.Exists(ShippedContent.File(address)), address);
        }
    }
}
