using Boltfall.Engine.Core;
using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>
/// The HUD's anchors: the counters reward icons fly to, and the views screens show and hide. The HUD lies under the
/// screens, dimmed with the rest, except while a reward is on its way to one of its counters: it then rises over
/// them, so the reward is seen landing. It takes taps only while no screen is open.
/// </summary>
public sealed class HUD_Provider : Component
{
    /// <summary>Over the screens (300 and up) and their dims, under the flying icons (the object pool's 500).</summary>
    public const int LandingSortOrder = 450;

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

    private Canvas? _canvas;
    private int _restingSortOrder;
    private int _landing;

    /// <summary>True while rewards are on their way to the HUD's counters.</summary>
    public bool IsLanding => _landing > 0;

    protected override void OnCreate()
    {
        _canvas = GetComponent<Canvas>();
        _restingSortOrder = _canvas?.SortOrder ?? 0;
    }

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

    /// <summary>A reward sets off for one of the counters: the HUD rises over the screens until the last one has landed.</summary>
    public void BeginLanding()
    {
        if (_landing++ == 0 && _canvas is not null)
        {
            _canvas.SortOrder = LandingSortOrder;
        }
    }

    public void EndLanding()
    {
        if (_landing > 0 && --_landing == 0 && _canvas is not null)
        {
            _canvas.SortOrder = _restingSortOrder;
        }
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
