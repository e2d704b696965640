/*
 * Builds the level-clear screen's nodes and connects them to the components that drive them. Build
 * makes the UIGameClear component first, because Rewards and Claims add icons to its _rewardIcons
 * list and Roulette passes it to the slider's component. Progress needs nothing from it and leaves
 * its references in a GameClearProgress on its own node. Build then stores the returned texts and
 * nodes on UIGameClear and registers the two claim buttons. Reward amounts, reward icons and the
 * gimmick's progress are left blank here.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;

namespace Boltfall.Scenes.Screens;

/// <summary>
/// Builds the clear screen: the logo with its title, the swinging cat, and the reward panel with the level's cat coins
/// and gold, the multiplier slider (<c>Roulette</c>), the bar toward the next gimmick and the claims
/// <c>btnRewardClaim</c> and <c>btnDimReward</c>.
/// </summary>
public static class GameClearScreen
{
    /// <summary>
    /// Width of one multiplier segment; five make a slider of 800, which leaves 20 free at each end
    /// of the 840 track.
    /// </summary>
    private const float SegmentWidth = 160f;
    private static readonly Color Brown = new(0x6B, 0x42, 0x22);

    public static UIGameClear Build(Node canvas, ScreenArt screens, OutcomeArt art)
    {
        var clear = ScreenParts.Screen<UIGameClear>(canvas, UI_Base.TweenType.None, dim: true);
        var screen = clear.Node;

        var panel = Ui.Panel(screen, "Panel").Size(920f, 1000f).Position(0f, -300f).Image(screens.Panel, Color.White, ImageType.Sliced)
            .With<Image>(i => i.RaycastTarget = false).Node;
        var cat = ScreenParts.Icon(screen, nameof(UISwingCat), art.SwingCat, 320f, new Vector2(0f, 350f));
        cat.AddComponent<UISwingCat>();
        var logo = ScreenParts.Icon(screen, "Logo", art.Logo, 860f, new Vector2(0f, 660f));
        // Icon takes a single size, so the logo's wide shape, 860 by 378, has to be set after the
        // call.
        logo.RectTransform.SizeDelta = new Vector2(860f, 378f);
        // A child of the logo, so it follows whatever moves the logo through _imageLogo.
        var title = ScreenParts.Label(logo, "Title", screens, "clear_title", 84f, Color.White, outlined: true);
        (title.Node.RectTransform.SizeDelta, title.Node.RectTransform.AnchoredPosition) = (new Vector2(560f, 110f), new Vector2(0f, -62f));

        // Runs before Claims, so _rewardIcons holds the cat coin chip, the gold chip and then the
        // advert button's gold, in that order.
        var (catCoinText, goldText) = Rewards(panel, screens, clear);
        var roulette = Roulette(panel, screens, art, clear);
        Progress(panel, screens, art);
        var module = Claims(screen, panel, screens, art, clear);

        clear._imageLogo = logo.RectTransform;
        clear._panelTransform = panel.RectTransform;
        clear._rouletteObject = roulette;
        clear._textRewardCatCoin = catCoinText;
        clear._textRewardGold = goldText;
        // Claims sets both buttons in the module's initialiser, so neither can be null here.
        clear.RegisterCommonButtons([module._btnRewardClaim!, module._btnDimReward!]);
        return clear;
    }

    /// <summary>The two reward chips at the top of the panel: cat coins and gold, each an icon and its amount.</summary>
    private static (Text CatCoin, Text Gold) Rewards(Node panel, ScreenArt screens, UIGameClear clear)
    {
        var caption = ScreenParts.Label(panel, "Caption", screens, "clear_reward", 54f, Brown);
        (caption.Node.RectTransform.SizeDelta, caption.Node.RectTransform.AnchoredPosition) = (new Vector2(760f, 80f), new Vector2(0f, 410f));
        // Makes one chip and returns its amount text, while its icon goes into _rewardIcons as a
        // side effect. At x -180 and 180 the chips, 330 wide, stand 30 apart.
        Text Chip(string name, int iconKey, float x)
        {
            var chip = Ui.Panel(panel, name).Size(330f, 130f).Position(x, 295f).Image(screens.Row, Color.White, ImageType.Sliced)
                .With<Image>(i => i.RaycastTarget = false).Node;
            // The icon has no sprite yet; the pair keeps its Image together with the key of the
            // picture it is to show. The Image must exist even for a null sprite, or the list
            // would hold a null.
            clear._rewardIcons.Add((ScreenParts.Icon(chip, "Icon", null, 104f, new Vector2(-100f, 0f)).GetComponent<Image>()!, iconKey));
            return Ui.Panel(chip, "Amount").Size(190f, 100f).Position(60f, 0f).Text(screens.Bold, "", 64f, Brown)
                .With<Text>(t => (t.RaycastTarget, t.AutoSize) = (false, true)).Get<Text>();
        }
        // Tuple elements are evaluated left to right, so the cat coin is added to the list before
        // the gold.
        return (Chip("CatCoinReward", AddrKey.Texture2D_CatCoin_Png, -180f), Chip("GoldReward", AddrKey.Texture2D_Gold_Png, 180f));
    }

    /// <summary>The multiplier slider: the five segments with their labels and the pointer riding on the value.</summary>
    private static Node Roulette(Node panel, ScreenArt screens, OutcomeArt art, UIGameClear clear)
    {
        var group = Ui.Panel(panel, "Roulette").Size(840f, 190f).Position(0f, 120f).Node;
        Ui.Panel(group, "Track").Size(840f, 120f).Position(0f, -20f).Image(art.RouletteTrack, Color.White).With<Image>(i => i.RaycastTarget = false);
        var sliderNode = Ui.Panel(group, "Slider").Size(5f * SegmentWidth, 84f).Position(0f, -20f).Node;
        // The pivot is at the bottom edge, so y 18 places the pointer's foot, and its 100 units of
        // height rise from there.
        var handle = Ui.Panel(sliderNode, "Handle").Size(76f, 100f).Pivot(new Vector2(0.5f, 0f)).Position(0f, 18f)
            .Image(art.RoulettePointer, Color.White).With<Image>(i => i.RaycastTarget = false).Node;
        // Five units of value over five segments make one unit per segment: counted from 0, the
        // values 2 to 3 lie on the middle one, x5.
        sliderNode.AddComponent(new Slider { MaxValue = 5f, HandleRect = handle.RectTransform });
        // Left to right. These numbers only make the captions: GameClearRoulette is given the Text
        // objects and not this array, so a change here has to be checked against that component.
        float[] multipliers = [2f, 3f, 5f, 3f, 2f];
        var labels = new List<Text>();
        for (var i = 0; i < multipliers.Length; i++)
        {
            // Centres the row on the slider: i 0 gives x -320, i 2 gives 0 and i 4 gives 320. Each
            // label is 10 narrower than its segment, which leaves a gap. The node's name carries
            // the index and not the multiplier, so "x2" is the node that reads "x5".
            labels.Add(Ui.Panel(sliderNode, $"x{i}").Size(SegmentWidth - 10f, 76f).Position((i - 2) * SegmentWidth, 0f)
                .Text(screens.Bold, $"x{multipliers[i]}", i == 2 ? 60f : 52f, Color.White)
                .With<Text>(t => (t.OutlineColor, t.OutlineWidth, t.RaycastTarget) = (ScreenArt.Outline, 4f, false)).Get<Text>());
        }
        // The pointer was made before the labels, so without this they would be drawn over it.
        handle.SetAsLastSibling();
        sliderNode.AddComponent(new GameClearRoulette { _gameClearUI = clear, _multipleTexts = labels });
        return group;
    }

    /// <summary>The bar toward the next gimmick: its caption, the gimmick's icon, the bar and "current/max".</summary>
    private static void Progress(Node panel, ScreenArt screens, OutcomeArt art)
    {
        var group = Ui.Panel(panel, nameof(GameClearProgress)).Size(800f, 170f).Position(0f, -75f).Node;
        var caption = ScreenParts.Label(group, "Caption", screens, "clear_next_gimmick", 44f, Brown);
        (caption.Node.RectTransform.SizeDelta, caption.Node.RectTransform.AnchoredPosition) = (new Vector2(560f, 60f), new Vector2(60f, 50f));
        var badge = Ui.Panel(group, "IconBadge").Size(140f, 140f).Position(-330f, 0f).Image(screens.Row, Color.White, ImageType.Sliced)
            .With<Image>(i => i.RaycastTarget = false).Node;
        var icon = ScreenParts.Icon(badge, "Icon", null, 104f, Vector2.Zero).GetComponent<Image>()!;
        var barNode = Ui.Panel(group, "Bar").Size(600f, 60f).Position(60f, -30f).Image(art.ProgressBack, Color.White, ImageType.Sliced)
            .With<Image>(i => i.RaycastTarget = false).Node;
        var area = Ui.Panel(barNode, "Fill Area").Stretch(-8f).Node;
        // Anchored to the left edge over the full height, so it starts with no width; the Slider
        // below receives it as its FillRect.
        var fill = Ui.Panel(area, "Fill").Anchor(Vector2.Zero, new Vector2(0f, 1f)).Image(art.ProgressFill, Color.White, ImageType.Sliced)
            .With<Image>(i => i.RaycastTarget = false).Node;
        // With no size beyond its anchors, the fill covers exactly the span they mark, and any
        // other value would show as extra width or height.
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var bar = barNode.AddComponent(new Slider { FillRect = fill.RectTransform });
        // Made after the fill area, so the count stays readable on top of the fill.
        var text = Ui.Panel(barNode, "Count").Stretch().Text(screens.Bold, "", 40f, Color.White)
            .With<Text>(t => (t.OutlineColor, t.OutlineWidth, t.RaycastTarget) = (ScreenArt.Outline, 3f, false)).Get<Text>();
        // The icon's Image is still empty; the component gets art.GimmickIcon along with it as the
        // source of its picture.
        group.AddComponent(new GameClearProgress { _progressBar = bar, _textProgress = text, _imgGimmickIcon = icon, _gimmickIcons = art.GimmickIcon });
    }

    /// <summary>The big claim (a plain label below level 16, the advert badge and its gold from 16) and the plain claim under it.</summary>
    private static UIGameClearButtonModule Claims(Node screen, Node panel, ScreenArt screens, OutcomeArt art, UIGameClear clear)
    {
        // One button with two faces, Normal and Ads, each stretched over it. Both are left active
        // here, and the module receives them as _normalObject and _adsObject.
        var claim = Ui.Panel(panel, "btnRewardClaim").Size(560f, 170f).Position(0f, -255f).Image(screens.Button, ScreenArt.Confirm, ImageType.Sliced).Node;
        var normal = Ui.Panel(claim, "Normal").Stretch().Node;
        var label = ScreenParts.Label(normal, "Label", screens, "clear_claim", 70f, Color.White, outlined: true);
        // Stretch comes first because the offsets are then measured from the button's edges: 560
        // by 170 less 40 at each side, 30 below and 16 above leaves 480 by 124, set 7 above the
        // middle.
        label.Node.RectTransform.Stretch();
        (label.Node.RectTransform.OffsetMin, label.Node.RectTransform.OffsetMax) = (new Vector2(40f, 30f), new Vector2(-40f, -16f));
        var ads = Ui.Panel(claim, "Ads").Stretch().Node;
        ScreenParts.Icon(ads, "AdBadge", art.AdBadge, 110f, new Vector2(-170f, 8f));
        // The gold chip is listed under the same key, so a key does not identify a single entry in
        // _rewardIcons.
        clear._rewardIcons.Add((ScreenParts.Icon(ads, "Gold", null, 96f, new Vector2(-40f, 8f)).GetComponent<Image>()!, AddrKey.Texture2D_Gold_Png));
        // Reads "40" until something writes to _textRewardAdsCost.
        var cost = Ui.Panel(ads, "Cost").Size(220f, 110f).Position(120f, 8f).Text(screens.Bold, "40", 76f, Color.White)
            .With<Text>(t => (t.OutlineColor, t.OutlineWidth, t.RaycastTarget, t.AutoSize) = (ScreenArt.Outline, 4f, false, true)).Get<Text>();
        var rewardClaim = claim.AddComponent(new CommonButtonOnce { useButtonPress = true });

        var dim = ScreenParts.Button(panel, "btnDimReward", screens, ScreenArt.Quiet, new Vector2(400f, 110f), "clear_claim_plain", 44f);
        dim.RectTransform.AnchoredPosition = new Vector2(0f, -392f);
        var dimReward = dim.AddComponent(new CommonButtonOnce { useButtonPress = true });
        // Placed on the screen's node, beside UIGameClear, although both buttons hang under the
        // panel.
        return screen.AddComponent(new UIGameClearButtonModule
        {
            _btnRewardClaim = rewardClaim,
            _btnDimReward = dimReward,
            _textRewardAdsCost = cost,
            _adsObject = ads,
            _normalObject = normal,
        });
    }
}
