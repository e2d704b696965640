using Boltfall.Engine.Animation;
using Boltfall.Engine.Core;
using Boltfall.Engine.Geometry;
using Boltfall.Engine.Physics;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;
using NorvFramework.Standalone.AddressableSystem;

namespace Boltfall.Scenes;

/// <summary>
/// The level's scene-object templates by key: the controller and tick hub, the board, plate sets, plates and their
/// wells, screws, boxes with holes and separators, stash slots, and the gimmicks that tie screws together.
/// </summary>
public static class BoardTemplates
{
    /// <summary>The box row's places, world x from the front (right) back, and their height above the level.</summary>
    public static readonly float[] BoxRowX = [3.35f, 0f, -3.35f];
    public const float BoxRowY = 6.7f;
    public const float BoxScale = 0.9f;
    public const float StashRowY = 4.85f;

    /// <summary>A screw's head is this wide, and so is the circle a tap on it hits; screws closer than this overlap.</summary>
    public const float ScrewDiameter = 0.6f;

    // Box parts draw below the screws seated in them (orders 0 to 4), the lid above.
    private const int BoxBackOrder = -40;
    private const int BoxFrontOrder = -30;
    private const int BoxSeparatorOrder = -20;
    private const int BoxHoleOrder = -10;
    private const int BoxLidOrder = 50;
    private const float ScrewTouchRadius = ScrewDiameter / 2f;
    private const float LinkNodeRadius = 0.05f;
    private const float LinkNodeMass = 0.05f;

    /// <summary>Random sites a hammered plate breaks around, besides its outline's corners.</summary>
    public const int PlateShatterExtraPoints = 8;

    /// <summary>Fragments of a hammered plate are not broken again.</summary>
    public const int PlateShatterSubSteps = 0;

    /// <summary>A dropped view is pushed off with a fixed impulse: this much mass makes that a toss, not a shot off the screen.</summary>
    private const float LinkViewMass = 1f;

    // Rope pieces are 0.4 long with a twist every 0.1, chain links 0.4 long: laid 0.3 apart, pieces overlap on the
    // twist and links interlock. Every other link is seen edge on.
    private const float LinkTileSpacing = 0.3f;
    private const float ChainEdgeOnHeight = 0.4f;

    /// <summary>The root's ring is a little heavier than a victim's, so the screw the chains run to reads as theirs.</summary>
    private const float ChainRootScale = 1.1f;

    /// <summary>The label the level's templates load with.</summary>
    public const string Label = "InGame";

    public static void Register(EngineAddressableCatalogue catalogue, BoardArt art, Lazy<ScrewSkeletonFactory> screws)
    {
        void Add(int key, string name, Action<Node> build) => catalogue.RegisterTemplate(key, name, [Label], build);

        Add(AddrKey.Object_GGameController_Template, "Object_GGameController_Template", node =>
        {
            node.AddComponent<PhysicsForceSystem>();
            node.AddComponent<GameController>();
        });
        Add(AddrKey.Object_GGameUpdater_Template, "Object_GGameUpdater_Template", node => node.AddComponent<GameUpdater>());
        Add(AddrKey.Object_GGameBoard_Template, "Object_GGameBoard_Template", node => BuildBoard(node, art));
        Add(AddrKey.Object_ItemSetRoot_Template, "Object_ItemSetRoot_Template", node => node.AddComponent<ItemSetModelView>());
        Add(AddrKey.Object_AcrylRootPhysics_Template, "Object_AcrylRootPhysics_Template", BuildAcryl);
        Add(AddrKey.Object_AcrylHole_Template, "Object_AcrylHole_Template", node => BuildAcrylHole(node, art));
        Add(AddrKey.Object_VelmoraOrigin_Template, "Object_VelmoraOrigin_Template", node => BuildScrew(node, screws));
        Add(AddrKey.Object_Box_Template, "Object_Box_Template", node => BuildBox(node, art));
        Add(AddrKey.Object_BoxHoleIndexer_Template, "Object_BoxHoleIndexer_Template", node => BuildBoxHole(node, art));
        Add(AddrKey.Object_BoxLineSeparator_Template, "Object_BoxLineSeparator_Template",
            node => AddSprite(node, art.BoxSeparator, BoxSeparatorOrder));
        Add(AddrKey.Object_Stash_Template, "Object_Stash_Template", node => BuildStash(node, art));
        RegisterLinkedGimmicks(catalogue, art);
    }

    /// <summary>The gimmicks that tie two screws together, their views and the ropes and chains between them.</summary>
    private static void RegisterLinkedGimmicks(EngineAddressableCatalogue catalogue, BoardArt art)
    {
        void Add(int key, string name, Action<Node> build) => catalogue.RegisterTemplate(key, name, [Label], build);

        Add(AddrKey.Object_RopeNode_Template, "Object_RopeNode_Template", node =>
        {
            node.Layer = GameLayers.GimmickLink;
            node.AddComponent(new CircleCollider { Radius = LinkNodeRadius });
            node.AddComponent(new Rigidbody { Mass = LinkNodeMass, LinearDamping = 0.6f, AngularDamping = 0.6f });
        });
        Add(AddrKey.Object_RopeController_Template, "Object_RopeController_Template",
            node => BuildLink<GimmickRopeController>(node, art.RopeNode, edgeOnLinks: 1f));
        Add(AddrKey.Object_ChainController_Template, "Object_ChainController_Template",
            node => BuildLink<GimmickChainController>(node, art.ChainLink, ChainEdgeOnHeight));
        Add(AddrKey.Object_GimmickRope_Template, "Object_GimmickRope_Template",
            node => BuildLinkView<GimmickRopeBehavior>(node, art.RopeCollar));
        Add(AddrKey.Object_GimmickChainVictim_Template, "Object_GimmickChainVictim_Template",
            node => BuildLinkView<GimmickChainVictimBehavior>(node, art.ChainCollar));
        Add(AddrKey.Object_GimmickChainRoot_Template, "Object_GimmickChainRoot_Template",
            node => BuildLinkView<GimmickChainRootBehavior>(node, art.ChainCollar).Transform.LocalScale = new Vector3(ChainRootScale, ChainRootScale, 1f));
        Add(AddrKey.Object_GimmickKey_Template, "Object_GimmickKey_Template", node =>
        {
            var key = node.CreateChild("Key");
            AddSprite(key, art.Key, 0);
            node.AddComponent(new GimmickKeyBehavior { Picture = key.Transform });
        });
        Add(AddrKey.Object_GimmickLock_Template, "Object_GimmickLock_Template", node =>
        {
            node.Layer = GameLayers.GimmickLink;
            var shut = AddSprite(node.CreateChild("Lock"), art.Lock, 0);
            AddLinkBody(node);
            node.AddComponent(new GimmickLockBehavior { LockRenderer = shut, OpenSprite = art.LockOpen });
        });
    }

    /// <summary>A rope or chain: its line of pieces or links, the node row it follows, and its controller.</summary>
    private static void BuildLink<T>(Node node, Sprite piece, float edgeOnLinks) where T : GimmickLinkController, new()
    {
        node.AddComponent(new LineRenderer
        {
            Sprite = piece,
            TileSpacing = LinkTileSpacing,
            AlternateTileHeight = edgeOnLinks,
            SortingLayer = SortingLayers.Board,
        });
        node.AddComponent<NodeChain>();
        node.AddComponent<NodeLine>();
        node.AddComponent<T>();
    }

    /// <summary>A view round its screw that rides with it as a kinematic body until it drops; a rope or chain hangs from it.</summary>
    private static Node BuildLinkView<T>(Node node, Sprite collar) where T : GimmickBehaviorLinkPhysics, new()
    {
        node.Layer = GameLayers.GimmickLink;
        AddSprite(node.CreateChild("Collar"), collar, 0);
        AddLinkBody(node);
        node.AddComponent<T>();
        return node;
    }

    private static void AddLinkBody(Node node)
    {
        node.AddComponent(new CircleCollider { Radius = LinkNodeRadius });
        node.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic, Mass = LinkViewMass });
    }

    private static void BuildBoard(Node node, BoardArt art)
    {
        node.AddComponent<GameLogic>();
        var board = node.AddComponent<GameBoard>();
        var row = node.CreateChild("Boxes");
        board.BoxTransforms = [.. BoxRowX.Reverse().Select((x, i) =>
        {
            var place = row.CreateChild($"BoxPlace{BoxRowX.Length - 1 - i}");
            place.Transform.LocalPosition = new Vector3(x, BoxRowY, 0f);
            return place.Transform;
        })];
        // A soft light under the front place, so the box that takes screws now is plain to see.
        var front = AddSprite(row.CreateChild("FrontLight"), art.StashTray, BoxBackOrder - 5);
        front.Transform.LocalPosition = new Vector3(BoxRowX[0], BoxRowY, 0f);
        front.Size = new Vector2(3.5f, 1.7f);
        front.Color = new Color(255, 222, 140) * 0.9f;
        board.FrontLight = front;
        var stash = node.CreateChild("Stash");
        stash.Transform.LocalPosition = new Vector3(0f, StashRowY, 0f);
        board.StashTray = AddSprite(stash.CreateChild("Tray"), art.StashTray, BoxBackOrder);
        board.RootStashTransform = stash.CreateChild("Slots").Transform;
    }

    private static void BuildAcryl(Node node)
    {
        node.Layer = GameLayers.Acryl;
        node.AddComponent(new Rigidbody
        {
            BodyType = RigidbodyType.Kinematic, AngularDamping = AcrylModelView.AngularDamping, LinearDamping = AcrylModelView.LinearDamping,
        });
        node.AddComponent(new PolygonCollider { IsTrigger = true });
        var body = node.AddComponent(new SpriteRenderer { SortingLayer = SortingLayers.Board, MaskInteraction = MaskInteraction.VisibleOutsideMask });
        body.Color = Color.White;
        node.AddComponent<AcrylDropShadow2D>();
        node.CreateChild("Mask").AddComponent(new SpriteMask { SortingLayer = SortingLayers.Board });
        node.AddComponent(new SpriteShatter { ExtraPoints = PlateShatterExtraPoints, SubShatterSteps = PlateShatterSubSteps, FragmentLayer = "Fragments" });
        node.AddComponent<FragmentsController>();
        node.AddComponent<AcrylModelView>();
    }

    private static void BuildAcrylHole(Node node, BoardArt art)
    {
        AddSprite(node, art.PlateHole, 0);
        node.CreateChild("Mask").AddComponent(new SpriteMask { Sprite = art.PlateHole, SortingLayer = SortingLayers.Board });
        node.AddComponent<AcrylHoleModelView>();
    }

    private static void BuildScrew(Node node, Lazy<ScrewSkeletonFactory> skeletons)
    {
        node.Layer = GameLayers.ScrewTouch;
        node.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
        node.AddComponent(new CircleCollider { Radius = ScrewTouchRadius, IsTrigger = true });
        var cover = node.CreateChild("Cover");
        cover.Layer = GameLayers.ScrewCover;
        cover.AddComponent(new CircleCollider { Radius = ScrewCollision.CoverRadius, IsTrigger = true });
        cover.AddComponent<ScrewCollision>();
        var screws = skeletons.Value;
        node.CreateChild("Skeleton").AddComponent(new SkeletonAnimation { SkeletonData = screws.SkeletonData, SortingLayer = SortingLayers.Board });
        node.AddComponent(new ScrewAnimationController(screws.AnimationData));
        node.AddComponent<ScrewModelView>();
    }

    private static void BuildBox(Node node, BoardArt art)
    {
        node.Transform.LocalScale = new Vector3(BoxScale, BoxScale, 1f);
        var back = AddSprite(node.CreateChild("Back"), art.BoxBack, BoxBackOrder);
        var front = AddSprite(node.CreateChild("Front"), art.BoxFront, BoxFrontOrder);
        var holes = node.CreateChild("Holes");
        var liner = node.CreateChild("Liner").AddComponent(new BoxLiner { RefBoxSprite = back });
        var lid = AddSprite(node.CreateChild("Lid"), art.BoxLid, BoxLidOrder);
        lid.Transform.LocalPosition = new Vector3(0f, BoxModelView.LidOpenY, 0f);
        lid.Node.SetActive(false);
        node.AddComponent(new BoxModelView
        {
            BackSpriteRenderer = back,
            FrontSpriteRenderer = front,
            TopSpriteRenderer = lid,
            HoleHorizontalGroup = holes.Transform,
            BoxLiner = liner,
        });
    }

    private static void BuildBoxHole(Node node, BoardArt art)
    {
        AddSprite(node.CreateChild("Well"), art.BoxHole, BoxHoleOrder);
        var star = AddSprite(node.CreateChild("Star"), art.BoxHoleStar, BoxHoleOrder + 1);
        node.AddComponent(new BoxHole { SeparatorImage = star });
    }

    private static void BuildStash(Node node, BoardArt art)
    {
        var image = AddSprite(node, art.StashSlot, BoxHoleOrder);
        node.AddComponent(new Stash { Image = image });
    }

    // ---- Counting gimmicks: ice, shutter and bomb views over their screws ----

    /// <summary>
    /// The door of a shutter slides in a root this much smaller than the world, so that its open height of 2.5 in
    /// its own units lifts it 0.72 above the screw, its lower edge still under the ring.
    /// </summary>
    private const float ShutterDoorRootScale = 0.288f;

    /// <summary>Random sites an ice piece breaks around, besides its square's corners.</summary>
    private const int IceShatterExtraPoints = 4;

    /// <summary>Where the first two cracks break a chip off the ice: its upper right corner, then its right side.</summary>
    private static readonly Vector3 IcePiece01At = new(0.24f, 0.27f, 0f);
    private static readonly Vector3 IcePiece02At = new(0.2f, 0.05f, 0f);

    /// <summary>The end of the bomb's fuse, where the spark burns.</summary>
    private static readonly Vector3 BombFuseTip = new(0.36f, 0.4f, 0f);

    /// <summary>
    /// Dropped views need a body with mass and turning inertia: a small disc on the gimmick-link layer, which
    /// meets nothing, of the mass a rigid body has by default.
    /// </summary>
    private const float DroppedViewRadius = 0.3f;
    private const float DroppedViewMass = 1f;

    /// <summary>The ice, shutter and bomb views, registered with the level's label.</summary>
    public static void RegisterCountingGimmicks(EngineAddressableCatalogue catalogue, GimmickArt art)
    {
        void Add(int key, string name, Action<Node> build) => catalogue.RegisterTemplate(key, name, [Label], build);

        Add(AddrKey.Object_GimmickIce_Template, "Object_GimmickIce_Template", node => BuildIce(node, art));
        Add(AddrKey.Object_GimmickShutter_Template, "Object_GimmickShutter_Template", node => BuildShutter(node, art));
        Add(AddrKey.Object_GimmickBomb_Template, "Object_GimmickBomb_Template", node => BuildBomb(node, art));
    }

    private static void BuildIce(Node node, GimmickArt art)
    {
        var ice = AddSprite(node.CreateChild("Ice"), art.Ice(0), 0);
        var piece01 = AddSprite(node.CreateChild("Piece01"), art.IceShard, 0);
        piece01.Transform.LocalPosition = IcePiece01At;
        piece01.Node.SetActive(false);
        var piece02 = AddSprite(node.CreateChild("Piece02"), art.IceShard, 0);
        piece02.Transform.LocalPosition = IcePiece02At;
        piece02.Transform.LocalRotation = -70f;
        piece02.Node.SetActive(false);
        var piece03 = AddSprite(node.CreateChild("Piece03"), art.Ice(2), 0);
        piece03.Node.SetActive(false);
        foreach (var piece in new[] { piece01, piece02, piece03 })
        {
            MakeBreakable(piece);
        }
        var fragments = node.CreateChild("Fragments");
        node.AddComponent(new GimmickIceBehavior
        {
            IceRenderer = ice,
            IceMiddleStateSprite = art.Ice(1),
            FragmentRoot = fragments.Transform,
            Piece01 = piece01,
            Piece02 = piece02,
            Piece03 = piece03,
        });
    }

    /// <summary>
    /// An ice piece breaks as a plate does, its picture's square cut into cells: the cells over the picture's clear
    /// corners show nothing. The piece sits on the fragment layer, which meets nothing, so its outline stays out of play.
    /// </summary>
    private static void MakeBreakable(SpriteRenderer piece)
    {
        piece.Node.Layer = GameLayers.Fragments;
        var outline = piece.Node.AddComponent(new PolygonCollider { IsTrigger = true });
        outline.SetOutline(Outline.Rectangle(Vector2.Zero, piece.Size ?? piece.Sprite!.Size));
        piece.Node.AddComponent(new SpriteShatter { ExtraPoints = IceShatterExtraPoints, FragmentLayer = "Fragments" });
        piece.Node.AddComponent<FragmentsController>();
    }

    private static void BuildShutter(Node node, GimmickArt art)
    {
        AddDroppedViewBody(node);
        var root = node.CreateChild("DoorRoot");
        root.Transform.LocalScale = new Vector3(ShutterDoorRootScale, ShutterDoorRootScale, 1f);
        var door = AddSprite(root.CreateChild("Door"), art.ShutterDoor, 0);
        door.Size = art.ShutterDoor.Size / ShutterDoorRootScale;
        var frame = AddSprite(node.CreateChild("Frame"), art.ShutterFrame, 0);
        node.AddComponent(new GimmickShutterBehavior { Shutter = door, Frame = frame });
    }

    private static void BuildBomb(Node node, GimmickArt art)
    {
        AddDroppedViewBody(node);
        var bomb = AddSprite(node.CreateChild("Bomb"), art.Bomb, 0);
        var count = node.CreateChild("Count").AddComponent(new TextRenderer
        {
            Font = art.CountFont,
            Size = 0.46f,
            Alignment = TextAlignment.Center,
            SortingLayer = SortingLayers.Board,
        });
        // The first line's baseline runs through the origin: lowered by half a digit's height, the count sits centred.
        count.Transform.LocalPosition = new Vector3(0f, -0.36f * count.Size, 0f);
        var fire = AddSprite(node.CreateChild("Fuse"), art.BombSpark, 0);
        fire.Transform.LocalPosition = BombFuseTip;
        fire.Node.SetActive(false);
        var blast = AddSprite(node.CreateChild("Blast"), art.BombBurst, 0);
        blast.Node.SetActive(false);
        node.AddComponent(new GimmickBombBehavior { BombSprite = bomb, BombFire = fire, BombExplode = blast, TextCount = count });
    }

    /// <summary>A kinematic body that rides with the screw until the view drops.</summary>
    private static void AddDroppedViewBody(Node node)
    {
        node.Layer = GameLayers.GimmickLink;
        node.AddComponent(new CircleCollider { Radius = DroppedViewRadius });
        node.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic, Mass = DroppedViewMass });
    }

    private static SpriteRenderer AddSprite(Node node, Sprite sprite, int order) =>
        node.AddComponent(new SpriteRenderer { Sprite = sprite, SortingLayer = SortingLayers.Board, SortingOrder = order });
}
