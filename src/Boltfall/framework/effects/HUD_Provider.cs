using Boltfall.Engine.Core;
using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>
/// The HUD's anchors: the counters reward icons fly to, and the views screens show and hide. The HUD lies over the
/// screens, so a reward is seen landing on its counter; it takes taps only while no screen is open.
/// </summary>
public sealed class HUD_Provider : Component
{
    public Image? itemStash;
    public Image? itemMagnet;
    public Image? itemHammer;
    public Image? itemToolBox;
    public Image? gold;
    public Image? heart;
    public Image? catCoin;
    public Transform? collectionStar;
    public Node? HeartView;
    public Node? GoldView;
    public Node? CatCoinView;

    public Transform? ItemStash => itemStash?.Transform;

    public Transform? ItemMagnet => itemMagnet?.Transform;

    public Transform? ItemHammer => itemHammer?.Transform;

    public Transform? ItemToolBox => itemToolBox?.Transform;

    public Transform? Gold => gold?.Transform;

    public Transform? Heart => heart?.Transform;

    public Transform? CatCoin => catCoin?.Transform;

    public Transform? CollectionStar => collectionStar;

    protected override void OnEnable()
    {
        UI_Base.OnOpenedUI += FollowScreens;
        UI_Base.OnClosedUI += FollowScreens;
        FollowScreens();
    }

    protected override void OnDisable()
    {
        UI_Base.OnOpenedUI -= FollowScreens;
        UI_Base.OnClosedUI -= FollowScreens;
    }

    private void FollowScreens(UI_Base closed) => FollowScreens();

    private void FollowScreens()
    {
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.BlocksRaycasts = UI_Controller.Instance?.IsPopupStackEmpty ?? true;
        }
    }
}
