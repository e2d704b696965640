using Boltfall.Engine.Core;
using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>The HUD's anchors: the counters reward icons fly to, and the views screens show and hide.</summary>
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
}
