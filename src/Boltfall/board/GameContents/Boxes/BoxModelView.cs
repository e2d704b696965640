using Boltfall.Engine.Core;
using Boltfall.Engine.Layout;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// One box: a hole per screw it takes, the first <see cref="BoxData.StarHoleCount"/> for star screws only. A hole is
/// taken the moment a screw is sent to it; the box counts as full then, but closes only once every screw has landed.
/// </summary>
public sealed class BoxModelView : Component, IBoxModelView
{
    /// <summary>The holes' row sits a little above the box's middle, clear of its front face.</summary>
    public const float HoleRowY = 0.18f;

    /// <summary>Where the lid waits above the box until it closes.</summary>
    public const float LidOpenY = 1.4f;

    private BoxData? _data;

    public SpriteRenderer? BackSpriteRenderer { get; set; }

    public SpriteRenderer? FrontSpriteRenderer { get; set; }

    public SpriteRenderer? TopSpriteRenderer { get; set; }

    /// <summary>Parent of the holes, which are laid out in a row across the box.</summary>
    public Transform? HoleHorizontalGroup { get; set; }

    public BoxLiner? BoxLiner { get; set; }

    public List<BoxHole> BoxHoles { get; } = [];

    public int Order => Data.Order;

    public int Star => Data.StarHoleCount;

    public bool IsAnimationPlay { get; set; }

    public bool IsAllCompleted { get; private set; }

    public CommonType Type => Data.Type;

    private BoxData Data => _data ?? throw new InvalidOperationException("The box has no record.");

    /// <summary>The box's width by its hole count.</summary>
    public static float WidthFor(int holeCount) => holeCount switch
    {
        1 => 1.8f,
        2 => 2.5f,
        3 => 3.2f,
        _ => holeCount,
    };

    public void InitializeData(BoxData boxData) => _data = boxData;

    public void Initialize()
    {
        BoxSpriteFactory.SetupBoxSprite(Type, BackSpriteRenderer, FrontSpriteRenderer, TopSpriteRenderer);
        var width = WidthFor(Data.HoleCount);
        foreach (var renderer in new[] { BackSpriteRenderer, FrontSpriteRenderer, TopSpriteRenderer })
        {
            if (renderer is not null)
            {
                renderer.Size = new Vector2(width, renderer.Bounds.Height);
            }
        }
        var assets = AddressableSystem.Instance.GetAssetProvider();
        for (var j = 0; j < Data.HoleCount; j++)
        {
            if (assets.Instantiate(AddrKey.Object_BoxHoleIndexer_Template, HoleHorizontalGroup ?? Transform) is { } node
                && node.GetComponent<BoxHole>() is { } hole)
            {
                hole.Initialize(j < Data.StarHoleCount);
                BoxHoles.Add(hole);
            }
        }
        // The holes share the box's width, less its rims, in equal cells.
        RowLayout.Arrange([.. BoxHoles.Select(hole => hole.Transform)], (width - 0.5f) / Math.Max(1, Data.HoleCount), HoleRowY);
        BoxLiner?.Initialize(Data.HoleCount, Type);
    }

    public bool IsFullBox() => BoxHoles.TrueForAll(hole => !hole.IsEmptyBoxHole());

    public int GetMaxSize() => BoxHoles.Count(hole => hole.IsEmptyBoxHole());

    /// <summary>Takes a screw from the board into its first free hole of the screw's kind; nothing while the stash is full.</summary>
    public void AddScrew(IScrew screw)
    {
        if (GameController.Instance?.Board?.StashBoard?.IsFullStash() == true)
        {
            return;
        }
        if (FreeHoleFor(screw) is { } index)
        {
            var hole = BoxHoles[index];
            hole.AddScrew(screw);
            if (screw is ScrewModelView view)
            {
                LogicEventHub.Instance?.Publish(new ScrewMovementEvent(view));
            }
            screw.AnimationController.Play(hole.Transform.Position, () => CallbackScrewAnimation(screw), index, false);
        }
        RaiseIfFull();
    }

    /// <summary>Takes a screw waiting in the stash.</summary>
    public void AddScrewFromStash(IScrew screw)
    {
        if (FreeHoleFor(screw) is { } index)
        {
            var hole = BoxHoles[index];
            hole.AddScrew(screw);
            screw.AnimationController.PlayStashToBox(hole.Transform.Position, () => CallbackScrewAnimation(screw), index);
        }
        RaiseIfFull();
    }

    public void PlaySfx() => Sfx.Play(SFXLibrarySounds.SFXInGameBoxPacking);

    /// <summary>The box's move sound: mostly the first, now and then one of the other two.</summary>
    public void PlaySfxToMove()
    {
        var random = GameRandom.Current;
        Sfx.Play(random.NextDouble() < 0.9 ? SFXLibrarySounds.SFXInGameMove01
            : random.Next(2) == 0 ? SFXLibrarySounds.SFXInGameMove03 : SFXLibrarySounds.SFXInGameMove02);
    }

    protected override void OnEnable() => GameEvents.OnGameContinued += OnGameContinued;

    protected override void OnDisable() => GameEvents.OnGameContinued -= OnGameContinued;

    private int? FreeHoleFor(IScrew screw)
    {
        var isStar = screw.HasGimmick(GimmickType.Star);
        var index = BoxHoles.FindIndex(hole => hole.IsEmptyBoxHole() && hole.HasStar == isStar);
        return index >= 0 ? index : null;
    }

    private void RaiseIfFull()
    {
        if (IsFullBox())
        {
            GameEvents.OnBoxFullEvent();
        }
    }

    private void CallbackScrewAnimation(IScrew screw)
    {
        GameEvents.OnBoxScrewAnimationCompleted(screw);
        screw.SetupPhysicsSkeletonAnimation();
        if (AppServicesCore.Instance.Remote.IsScrewInScale)
        {
            screw.Transform.ScaleTo(screw.Transform.LocalScale * 0.9f, 0.1f).SetEase(Ease.OutQuad);
        }
        if (IsFullBox() && BoxHoles.TrueForAll(hole => hole.Peek() is { IsAnimationPlay: false }))
        {
            IsAllCompleted = true;
            GameEvents.OnAddScrewToBoxStateIsFull(this);
        }
    }

    /// <summary>A box completed while the level had failed closes and leaves once the player continues.</summary>
    private void OnGameContinued()
    {
        if (IsFullBox() && IsAllCompleted)
        {
            GameEvents.OnAddScrewToBoxStateIsFull(this);
        }
    }
}
