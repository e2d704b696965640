/*
 * Puts the message box, the waiting spinner and the settings screen on one KitBed and offers short
 * ways to open the settings and tap nodes by name. The constructor fixes the order: kit, caller's
 * preparation, language, string table, screens, then Start. Disposing the bed disposes its kit.
 */
using Boltfall.Engine.Core;
using Boltfall.Scenes.Screens;
using Boltfall.Testing;
using Norvale_UI;

namespace Boltfall.Tests.framework;

/// <summary>The framework's screens as the game builds them, without pictures, over the shipped string tables.</summary>
internal sealed class SettingsBed : IDisposable
{
    /// <summary>
    /// SubjectNames runs Korean, English, Chinese, Japanese; Tw has no entry of its own.
    /// </summary>
    public static readonly SupportLinks Links = new()
    {
        ToMail = "help@example.test",
        PrivateURL = "https://example.test/privacy",
        TermsURL = "https://example.test/terms",
        SocialURLs = ["https://example.test/a", "https://example.test/b", "https://example.test/c"],
        SubjectNames = ["kr subject", "en subject", "cn subject", "jp subject"],
    };

    public SettingsBed(LangCodes language = LangCodes.En, Action<KitBed>? prepare = null)
    {
        Kit = new KitBed();
        // Runs before the language, table and screens are set up, so the callback can rely only on
        // the kit.
        prepare?.Invoke(Kit);
        LanguageDropBox.CurrentLangCode = language;
        Table = Kit.Screens.Scene.CreateNode("StringTable").AddComponent(StringTable.FromFolder(ShippedContent.File("strings"), Kit.Log.Logger));
        // Waits for the table to finish loading before any screen is built.
        Kit.Screens.Host.Await(Table.Create);
        Message = MessageModalScreen.Build(Kit.Canvas, ScreenArt.None);
        Spinner = WaitingSpinnerScreen.Build(Kit.Canvas, ScreenArt.None, GameLayers.Mask(GameLayers.Acryl));
        Settings = SettingModalScreen.Build(Kit.Canvas, ScreenArt.None, Links);
        Kit.Screens.Start();
    }

    public KitBed Kit { get; }

    public StringTable Table { get; }

    public MessageModal Message { get; }

    public WaitingSpinner Spinner { get; }

    public Setting_Modal Settings { get; }

    public UI_Controller Controller => Kit.Screens.Controller;

    /// <summary>
    /// Throws when the name is missing and also when its node is inactive, so a tap cannot land on
    /// a hidden button.
    /// </summary>
    public Node Find(string name) => Find(Kit.Screens.Scene.Roots, name)
        ?? throw new InvalidOperationException($"No node {name}.");

    public void Tap(string name) => Kit.Tap(Find(name));

    public void OpenSettings()
    {
        Controller.Open(UIType.Setting_Modal);
        // Lets the opening motion end before a test taps anything.
        Kit.Screens.Seconds(1);
    }

    public void Dispose() => Kit.Dispose();

    /// <summary>
    /// Searches depth first, a parent before its children, and returns the first match that is
    /// active in the hierarchy.
    /// </summary>
    private static Node? Find(IEnumerable<Node> nodes, string name)
    {
        foreach (var node in nodes)
        {
            if (node.Name == name && node.ActiveInHierarchy)
            {
                return node;
            }
            if (Find(node.Children, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
