using Boltfall.Engine.Physics;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// A plate: an acrylic sprite of its shape, held to the board by one hinge per screw, with a well at each screw and
/// a drop shadow. Its sprite, collider and masks all come from the shape's one outline. With its last screw gone it
/// hangs free and falls.
/// </summary>
public sealed class AcrylModelView : PhysicsModelViewBase, IAcryl, IItemSet
{
    public const float GravityScale = 1.8f;

    /// <summary>How fast a plate's own spin dies down.</summary>
    public const float AngularDamping = 0.4f;

    /// <summary>
    /// How fast a plate's motion through the board dies down. A plate hanging far from its screw swings mostly by
    /// moving, not spinning: with spin damping alone a wide one swung on for over a minute.
    /// </summary>
    public const float LinearDamping = 0.6f;

    /// <summary>How far the collider may stray from the drawn outline, for a physics shape of a few parts.</summary>
    public const float ColliderTolerance = 0.02f;

    private ISet? _itemSet;
    private AcrylData? _data;
    private SpriteRenderer? _spriteRenderer;
    private SpriteMask? _acrylSpriteMask;
    private PolygonCollider? _physicsCollider;
    private AcrylDropShadow2D? _dropShadow2D;
    private SpriteShatter? _spriteShatter;
    private AcrylSpriteSett? _look;

    public event Action<IAcryl>? OnAcrylDestroyed;

    public Collider? PhysicsCollider => _physicsCollider;

    public List<HingeJoint> HingeJoints { get; } = [];

    public ISet? ItemSet => _itemSet;

    public int ZOrder { get; private set; }

    public AcrylData? Record => _data;

    public void Initialize(List<IScrew> screws, ISet itemSet, AcrylData acrylData)
    {
        _itemSet = itemSet;
        _data = acrylData;
        EnsureInitialized();
        ZOrder = itemSet.ZOrder + DataDefine.ZOrderBaseAcryl;
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.SortingOrder = ZOrder;
        }
        if (_acrylSpriteMask is not null)
        {
            _acrylSpriteMask.FrontSortingOrder = ZOrder - 1;
            _acrylSpriteMask.BackSortingOrder = ZOrder - 3;
        }
        if (RBody is not null)
        {
            RBody.GravityScale = GravityScale;
        }
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = acrylData.Scale;
        Transform.LocalRotation = acrylData.Rotation.z;

        ReleaseLook();
        var look = _look = AcrylConfigFactory.GetAcrylSpriteSett(acrylData.Type, acrylData.Color);
        if (look is null)
        {
            Log.Error("{Text:l}", $"Sprite Sett is null. '{acrylData.Type}' is null. not sett");
            return;
        }
        if (_spriteRenderer is null)
        {
            Log.Error("{Text:l}", "SpriteRenderer에 스프라이트가 설정되지 않았습니다.");
            return;
        }
        _spriteRenderer.Sprite = look.Inner;
        if (_acrylSpriteMask is not null)
        {
            _acrylSpriteMask.Sprite = look.Mask;
        }
        _dropShadow2D?.CreateShadow(_spriteRenderer, look.Shadow, ZOrder);
        _physicsCollider?.SetOutline(look.Outline.Simplified(ColliderTolerance));

        var assets = AddressableSystem.Instance.GetAssetProvider();
        foreach (var screw in screws)
        {
            if (screw is not ScrewModelView view)
            {
                continue;
            }
            var hole = assets.Instantiate(AddrKey.Object_AcrylHole_Template, view.Transform.Position, 0f);
            if (hole is null)
            {
                continue;
            }
            hole.SetParent(Node, worldPositionStays: true);
            hole.GetComponent<AcrylHoleModelView>()?.Initialize(ZOrder);
            var world = hole.Transform.Position;
            var joint = Node.AddComponent(new HingeJoint { Anchor = Transform.InverseTransformPoint(new Vector2(world.X, world.Y)), ConnectedBody = view.RBody });
            HingeJoints.Add(joint);
        }
    }

    public void SetupRigidbodyDynamic()
    {
        if (RBody is not null)
        {
            RBody.BodyType = RigidbodyType.Dynamic;
        }
    }

    /// <summary>
    /// The hammer's blow: one hammer spent and saved at once, so a crash cannot hand it back; the break sound, and the
    /// plate bursts into fragments under its set; its screws stay.
    /// </summary>
    public void DestroyProcess()
    {
        if (global::Data.Player is { } player)
        {
            player.ItemHammer.Value--;
            global::Data.Instance?.SaveAllData();
        }
        Sfx.Play(SFXLibrarySounds.SFXInGameAcrylBreak);
        // A plate whose look could not be set has no picture to break; it just goes.
        if (_spriteShatter is not null && _itemSet is not null && _spriteRenderer?.Sprite is not null)
        {
            _spriteShatter.Fragmentation(_itemSet.Transform);
        }
        Node.Destroy();
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _acrylSpriteMask = Node.GetComponentInChildren<SpriteMask>(includeInactive: true);
        _physicsCollider = GetComponent<PolygonCollider>();
        _dropShadow2D = GetComponent<AcrylDropShadow2D>();
        _spriteShatter = GetComponent<SpriteShatter>();
    }

    protected override void OnDestroy()
    {
        ReleaseLook();
        OnAcrylDestroyed?.Invoke(this);
    }

    /// <summary>Gives the look back to the shared ones; the pictures stay with this plate's renderers and fragments.</summary>
    private void ReleaseLook()
    {
        if (_look is not null)
        {
            AcrylConfigFactory.ReleaseAcrylSpriteSett(_look);
            _look = null;
        }
    }
}
