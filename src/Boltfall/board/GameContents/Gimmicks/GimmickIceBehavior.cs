using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

/// <summary>
/// The ice over a screw: each crack shows the next, more broken stage and a piece breaks off it; the ice that
/// remains when it lets its screw go is taken away at once, while the pieces already broken off go on fading.
/// </summary>
public sealed class GimmickIceBehavior : GimmickBehavior
{
    public const int StageCount = 3;

    /// <summary>How long a broken piece takes to drift away and fade out.</summary>
    public const float PieceFadeDuration = 0.45f;

    /// <summary>How far, in world units, a broken piece drifts outward from the screw while it fades.</summary>
    private const float PieceDrift = 0.35f;

    private IIceState? _currentState;

    /// <summary>The ice block, whole and then cracked.</summary>
    public SpriteRenderer? IceRenderer { get; init; }

    /// <summary>The ice after its first crack.</summary>
    public Sprite? IceMiddleStateSprite { get; init; }

    /// <summary>Where pieces broken off the ice go on fading once they have left it.</summary>
    public Transform? FragmentRoot { get; init; }

    /// <summary>What breaks off at the first crack.</summary>
    public SpriteRenderer? Piece01 { get; init; }

    /// <summary>What breaks off at the second crack.</summary>
    public SpriteRenderer? Piece02 { get; init; }

    /// <summary>What is left after the second crack; shown then, it breaks at the third.</summary>
    public SpriteRenderer? Piece03 { get; init; }

    /// <summary>The cracks shown, 0 to <see cref="StageCount"/>.</summary>
    public int Stage { get; private set; }

    /// <summary>
    /// Raised with the stage a crack reaches and the piece that breaks off, once the piece has moved under the
    /// fragment root and before it starts to fade: a shatter of the piece hangs here.
    /// </summary>
    public event Action<int, SpriteRenderer>? OnBreak;

    public void ProcessIceEffective()
    {
        if (IsClean || _currentState is null)
        {
            return;
        }
        Sfx.Play(SFXLibrarySounds.SFXInGameIceCrack);
        _currentState = _currentState.Break();
    }

    /// <summary>Takes the remaining ice away at once; the object stays for the pieces still fading under it.</summary>
    public override void CleanUp(bool useDelay)
    {
        foreach (var part in new[] { Piece01, Piece02, Piece03, IceRenderer })
        {
            if (part is { IsDestroyed: false } && part.Node.Parent != FragmentRoot?.Node)
            {
                part.Node.Destroy();
            }
        }
    }

    protected override void InitializeInternal()
    {
        if (Screw is not null)
        {
            var order = Screw.ZOrder + DataDefine.ZOrderGimmickFrontIce;
            foreach (var part in new[] { IceRenderer, Piece01, Piece02, Piece03 })
            {
                part?.SortingOrder = order;
            }
        }
        _currentState = new FirstBreakState(this);
    }

    /// <summary>The piece leaves the ice for the fragment root, drifts outward and fades, then is gone.</summary>
    private void BreakPiece(int stage, SpriteRenderer? piece)
    {
        Stage = stage;
        if (piece is not { IsDestroyed: false } || FragmentRoot is not { } root)
        {
            return;
        }
        piece.Node.SetParent(root.Node, worldPositionStays: true);
        piece.Node.SetActive(true);
        OnBreak?.Invoke(stage, piece);
        if (piece.IsDestroyed)
        {
            return;
        }
        var start = piece.Transform.LocalPosition;
        var outward = new Vector2(start.X, start.Y);
        outward = outward.LengthSquared() > 0.0001f ? Vector2.Normalize(outward) : -Vector2.UnitY;
        Scene.Tweens.Sequence(piece.Node)
            .Append(piece.Transform.LocalMoveTo(start + new Vector3(outward * PieceDrift, 0f), PieceFadeDuration).SetEase(Ease.OutQuad))
            .Join(piece.Transform.LocalRotateTo(piece.Transform.LocalRotation + 40f * MathF.Sign(outward.X + 0.01f), PieceFadeDuration))
            .Join(piece.FadeTo(0f, PieceFadeDuration).SetEase(Ease.InQuad))
            .AppendCallback(() => piece.Node.Destroy());
    }

    private interface IIceState
    {
        /// <summary>Shows this stage's crack and gives the state of the next one.</summary>
        IIceState Break();
    }

    private sealed class FirstBreakState(GimmickIceBehavior ice) : IIceState
    {
        public IIceState Break()
        {
            if (ice.IceRenderer is { IsDestroyed: false } renderer && ice.IceMiddleStateSprite is { } cracked)
            {
                renderer.Sprite = cracked;
            }
            ice.BreakPiece(1, ice.Piece01);
            return new SecondBreakState(ice);
        }
    }

    private sealed class SecondBreakState(GimmickIceBehavior ice) : IIceState
    {
        public IIceState Break()
        {
            if (ice.Piece03 is { IsDestroyed: false } rest)
            {
                rest.Node.SetActive(true);
            }
            ice.BreakPiece(2, ice.Piece02);
            if (ice.IceRenderer is { IsDestroyed: false } renderer)
            {
                renderer.Node.Destroy();
            }
            return new FinalBreakState(ice);
        }
    }

    // Counts above three crack no further: the last piece breaks once, and a piece that is gone breaks no more.
    private sealed class FinalBreakState(GimmickIceBehavior ice) : IIceState
    {
        private bool _isBroken;

        public IIceState Break()
        {
            if (!_isBroken)
            {
                _isBroken = true;
                ice.BreakPiece(StageCount, ice.Piece03);
            }
            return this;
        }
    }
}
