using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes.Screens;

/// <summary>Builds the store screen: a panel titled "Shop" with a line saying its shelves are on their way, and <c>btnClose</c> in its corner.</summary>
public static class UIStoreScreen
{
    public static UIStore Build(Node canvas, ScreenArt art)
    {
        var store = ScreenParts.Screen<UIStore>(canvas, UI_Base.TweenType.Popup, dim: true);
        var (panel, _) = ScreenParts.Panel(store.Node, art, new Vector2(880f, 900f), "store_title", 620f);
        ScreenParts.Message(panel, art, "store_soon", 60f, ScreenArt.Ink, new Vector2(720f, 380f), new Vector2(0f, 20f));
        var close = Ui.Panel(panel, nameof(UIStore.btnClose)).Anchor(Vector2.One).Size(124f, 128f).Position(-58f, -58f).Image(art.Close, Color.White).Node;
        store.btnClose = close.AddComponent(new CommonButtonOnce { useButtonPress = true });
        return store;
    }
}
