using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;

/// <summary>
/// The ice over a screw: each crack shows the next, more broken stage and a piece of it shatters; the ice that
/// remains when it lets its screw go is taken away at once, while the fragments already broken off fade out.
/// </summary>
public sealed class GimmickIceBehavior : GimmickBehavior
{
    public const int StageCount = 3;

    private IIceState? _currentState;

    /// <summary>The ice block, whole and then cracked.</summary>
    public SpriteRenderer? IceRenderer { get; init; }

    /// <summary>The ice after its first crack.</summary>
    public Sprite? IceMiddleStateSprite { get; init; }

    /// <summary>Where the fragments of a shattered piece fly and fade.</summary>
    public Transform? FragmentRoot { get; init; }

    /// <summary>What breaks off at the first crack.</summary>
    public SpriteRenderer? Piece01 { get; init; }

    /// <summary>What breaks off at the second crack.</summary>
    public SpriteRenderer? Piece02 { get; init; }

    /// <summary>What is left after the second crack; shown then, it breaks at the third.</summary>
    public SpriteRenderer? Piece03 { get; init; }

    /// <summary>The cracks shown, 0 to <see cref="StageCount"/>.</summary>
    public int Stage { get; private set; }

    public void ProcessIceEffective()
    {
        if (IsClean || _currentState is null)
        {
            return;
        }
        Sfx.Play(SFXLibrarySounds.SFXInGameIceCrack);
        _currentState = _currentState.Break();
    }

    /// <summary>Takes the remaining ice away at once; the object stays for the fragments still fading under it.</summary>
    public override void CleanUp(bool useDelay)
    {
        foreach (var part in new[] { Piece01, Piece02, Piece03, IceRenderer })
        {
            if (part is { IsDestroyed: false })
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

    /// <summary>The piece bursts into fragments under the fragment root and is gone.</summary>
    private void BreakPiece(int stage, SpriteRenderer? piece)
    {
        Stage = stage;
        if (piece is not { IsDestroyed: false } || FragmentRoot is not { } root)
        {
            return;
        }
        piece.Node.SetActive(true);
        piece.GetComponent<SpriteShatter>()?.Fragmentation(root);
        piece.Node.Destroy();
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
