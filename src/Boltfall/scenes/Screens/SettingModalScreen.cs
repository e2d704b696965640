/*
 * Lays out the settings panel from top to bottom and attaches the components that give each
 * control its behaviour. Build creates the screen and one toggle channel, then calls a helper for
 * each kind of control; Row supplies the shared base of the switches and the language line.
 * Positions are measured from the panel's middle, with y growing upwards, and most widths derive
 * from RowWidth. Addresses come in through SupportLinks and are handed to the components without
 * being checked here. The screen is returned inactive, so a caller has to open it.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes.Screens;

/// <summary>
/// Builds the settings screen: switches for music, sound and vibration, the language drop-down, the support mail, the
/// policy pages and the social pages, and the version. Buttons are named as scripts reach them: <c>CloseBtn</c>,
/// <c>ToggleButton_BGM</c>, <c>ToggleButton_SFX</c>, <c>ToggleButton_VIBE</c>, <c>LanguageDropBox</c> (rows
/// <c>Option_0</c> to <c>Option_3</c>), <c>Feedback</c>, <c>Policy_Private</c>, <c>Policy_Terms</c>, <c>socials0</c> to <c>socials2</c>.
/// </summary>
public static class SettingModalScreen
{
    /// <summary>The languages in code order, each in its own script.</summary>
    public static readonly string[] LanguageNames = ["English", "한국어", "日本語", "繁體中文"];

    /// <summary>
    /// The panel is 920 wide, so a centred row leaves 65 on each side. Its edges lie at x = -395
    /// and 395, from which icons, labels and controls are placed.
    /// </summary>
    private const float RowWidth = 790f;
    /// <summary>
    /// Rows stand 150 apart, so a height of 136 leaves a gap of 14; a height above 150 would make
    /// neighbours overlap.
    /// </summary>
    private const float RowHeight = 136f;

    public static Setting_Modal Build(Node canvas, ScreenArt art, SupportLinks links)
    {
        // A single channel is shared by the modal and its three switches. Each call to Build makes
        // its own, so two settings screens would not share one.
        var channel = new ToggleEventSO();
        var settings = ScreenParts.Screen<Setting_Modal>(canvas, UI_Base.TweenType.Popup, dim: true);
        settings.toggleSo = channel;
        var (panel, _) = ScreenParts.Panel(settings.Node, art, new Vector2(920f, 1600f), "setting_title", 640f);
        var close = Ui.Panel(panel, nameof(CloseBtn)).Anchor(Vector2.One).Size(124f, 128f).Position(-58f, -58f).Image(art.Close, Color.White).Node;
        close.AddComponent(new CloseBtn { useButtonPress = true });

        Switch(panel, art, channel, ToggleType.BGM, art.Music, "setting_music", 530f);
        Switch(panel, art, channel, ToggleType.SFX, art.Sound, "setting_sound", 380f);
        Switch(panel, art, channel, ToggleType.VIBE, art.Vibration, "setting_vibration", 230f);
        LanguageRow(panel, art, 80f);

        var support = ScreenParts.Button(panel, nameof(Feedback), art, ScreenArt.Support, new Vector2(RowWidth, 140f), "setting_support");
        support.RectTransform.AnchoredPosition = new Vector2(0f, -100f);
        ScreenParts.Icon(support, "Icon", art.Mail, 96f, new Vector2(-RowWidth / 2f + 80f, 6f));
        support.AddComponent(new Feedback { useButtonPress = true, ToMail = links.ToMail, subjectNames = links.SubjectNames });
        // Each button is 385 wide and centred 202.5 from the middle. The left one spans -395 to
        // -10 and the right one 10 to 395, so both line up with the rows' outer edges and leave 20
        // between them.
        PolicyButton(panel, art, links, Policy.PType.Private, "setting_privacy", -RowWidth / 4f - 5f);
        PolicyButton(panel, art, links, Policy.PType.Terms, "setting_terms", RowWidth / 4f + 5f);

        var follow = ScreenParts.Label(panel, "Follow", art, "setting_follow", 50f, ScreenArt.Ink);
        follow.Node.RectTransform.SizeDelta = new Vector2(RowWidth, 70f);
        follow.Node.RectTransform.AnchoredPosition = new Vector2(0f, -395f);
        Socials(panel, art, links, -530f);

        // The text starts out empty and VersionUtility is added to the same node, so the node has
        // to carry its Text first.
        Ui.Panel(panel, "Version").Size(RowWidth, 50f).Position(0f, -700f).Text(art.Bold, "", 34f, ScreenArt.Quiet)
            .With<Text>(t => t.RaycastTarget = false).Node.AddComponent<VersionUtility>();
        return settings;
    }

    /// <summary>
    /// Builds the row's background, icon and left-aligned label, and returns the node so that the
    /// caller can add its control at the right end. The caller picks labelWidth to suit that
    /// control: a switch label of 380 runs from x = -245 to 135, and the track begins at 175.
    /// </summary>
    private static Node Row(Node panel, string name, ScreenArt art, Sprite? icon, string labelId, float y, float labelWidth)
    {
        var row = Ui.Panel(panel, name).Size(RowWidth, RowHeight).Position(0f, y).Image(art.Row, Color.White, ImageType.Sliced)
            .With<Image>(i => i.RaycastTarget = false).Node;
        ScreenParts.Icon(row, "Icon", icon, 100f, new Vector2(-RowWidth / 2f + 78f, 0f));
        var label = ScreenParts.Label(row, "Label", art, labelId, 52f, ScreenArt.Ink);
        label.text!.HorizontalAlignment = HorizontalAlignment.Left;
        var rect = label.Node.RectTransform;
        // With the pivot at the left edge, the anchored position fixes where the text begins: -395
        // + 150 = -245 for any labelWidth. A centred pivot would shift the start whenever the
        // width changed.
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(labelWidth, RowHeight - 30f);
        rect.AnchoredPosition = new Vector2(-RowWidth / 2f + 150f, 0f);
        return row;
    }

    /// <summary>
    /// Node names are formed from the enum member, so ToggleType.BGM gives Row_BGM and
    /// ToggleButton_BGM. Renaming a member therefore also renames the node that scripts look for.
    /// </summary>
    private static void Switch(Node panel, ScreenArt art, ToggleEventSO channel, ToggleType type, Sprite? icon, string labelId, float y)
    {
        var row = Row(panel, $"Row_{type}", art, icon, labelId, y, 380f);
        // This image is transparent and has no sprite; the visible track comes from the two
        // stretched children, one for each state. Its centre lies at x = 265, so the right edge at
        // 355 stays 40 inside the row.
        var track = Ui.Panel(row, $"ToggleButton_{type}").Size(180f, 92f).Position(RowWidth / 2f - 130f, 0f).Image(null, Color.Transparent);
        var on = Ui.Panel(track.Node, "On").Stretch().Image(art.SwitchTrack, ScreenArt.SwitchOn, ImageType.Sliced).Node;
        var off = Ui.Panel(track.Node, "Off").Stretch().Image(art.SwitchTrack, ScreenArt.SwitchOff, ImageType.Sliced).Node;
        var knob = Ui.Panel(track.Node, "Handle").Size(86f, 86f).Image(art.SwitchKnob, Color.White).Get<Image>();
        // Both handle sprites are the same picture, so the knob itself looks alike in either state
        // and the track's colour carries the difference.
        track.Node.AddComponent(new ToggleButton
        {
            type = type, onState = on, offState = off, toggleHandle = knob, onHandle = art.SwitchKnob, offHandle = art.SwitchKnob, toggleSO = channel,
        });
        track.Node.AddComponent<ButtonPress>();
    }

    private static void LanguageRow(Node panel, ScreenArt art, float y)
    {
        var row = Row(panel, "Row_Language", art, art.Language, "setting_language", y, 250f);
        var field = Ui.Panel(row, nameof(LanguageDropBox)).Size(380f, 100f).Position(RowWidth / 2f - 215f, 0f)
            .Image(art.Field, Color.White, ImageType.Sliced).Node;
        var caption = Ui.Panel(field, "Caption").Stretch().Text(art.Bold, "", 46f, ScreenArt.Ink)
            .With<Text>(t => (t.AutoSize, t.MinFontSize, t.RaycastTarget) = (true, 24f, false)).Get<Text>();
        // The right margin keeps the caption clear of the arrow. In a field 380 wide the caption
        // ends at 190 - 76 = 114, and the arrow, 52 wide around x = 144, begins at 118.
        caption.RectTransform.OffsetMin = new Vector2(24f, 12f);
        caption.RectTransform.OffsetMax = new Vector2(-76f, -12f);
        ScreenParts.Icon(field, "Arrow", art.Arrow, 52f, new Vector2(380f / 2f - 46f, 0f));
        // The drop-down has to exist before LanguageDropBox is added, because that component is
        // given a reference to it.
        var dropdown = field.AddComponent(new Custom_DropBox
        {
            CaptionText = caption,
            Style = new DropdownStyle
            {
                ListSprite = art.Field, RowColor = Color.Transparent, SelectedRowColor = new Color(0xD6, 0xE8, 0xFF),
                RowHeight = 100f, Padding = 16f, Font = art.Bold, FontSize = 46f, TextColor = ScreenArt.Ink,
            },
        });
        // Options take their index from LanguageNames, so reordering that array also changes which
        // language stands behind Option_0 to Option_3.
        dropdown.Options.AddRange(LanguageNames);
        field.AddComponent(new LanguageDropBox { dropdown = dropdown });
        field.AddComponent<ButtonPress>();
    }

    private static void PolicyButton(Node panel, ScreenArt art, SupportLinks links, Policy.PType type, string labelId, float x)
    {
        var button = ScreenParts.Button(panel, $"Policy_{type}", art, ScreenArt.Quiet, new Vector2(RowWidth / 2f - 10f, 124f), labelId, 44f);
        button.RectTransform.AnchoredPosition = new Vector2(x, -255f);
        // Both buttons receive both addresses; only type tells the two apart.
        button.AddComponent(new Policy { useButtonPress = true, type = type, PrivateURL = links.PrivateURL, TermsURL = links.TermsURL });
    }

    private static void Socials(Node panel, ScreenArt art, SupportLinks links, float y)
    {
        var group = Ui.Panel(panel, nameof(SocialGroup)).Size(RowWidth, 170f).Position(0f, y).Node;
        var socials = new SocialBtn[3];
        for (var i = 0; i < socials.Length; i++)
        {
            // For i = 0, 1 and 2 the offsets are -210, 0 and 210, which leaves 60 between buttons
            // 150 wide.
            var button = ScreenParts.Icon(group, $"socials{i}", art.Socials[i], 150f, new Vector2((i - 1) * 210f, 0f));
            // ScreenParts.Icon switches raycasts off, since its icons are normally decoration.
            // Here the icon is the button, so without this line its image would not receive taps.
            button.GetComponent<Image>()!.RaycastTarget = true;
            var dot = Ui.Panel(button, "Indicator").Anchor(Vector2.One).Size(44f, 44f).Position(-18f, -18f).Image(art.Dot, Color.White)
                .With<Image>(d => d.RaycastTarget = false).Get<Image>();
            socials[i] = button.AddComponent(new SocialBtn { rewardIndicator = dot });
        }
        group.AddComponent(new SocialGroup { socials = socials, addresses = links.SocialURLs });
    }
}
