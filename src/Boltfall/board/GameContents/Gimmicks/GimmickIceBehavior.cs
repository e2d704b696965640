using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;

/// <summary>
/// The ice over a screw: each crack shows the next, more broken stage; the ice that remains when it lets its
/// screw go is taken away at once, while the pieces already broken off go on fading.
/// </summary>
public sealed class GimmickIceBehavior : GimmickBehavior
{
    public const int StageCount = 3;

    private IIceState? _currentState;

    /// <summary>The whole ice.</summary>
    public SpriteRenderer? IceRenderer { get; init; }

    /// <summary>Where pieces broken off the ice are placed.</summary>
    public Transform? FragmentRoot { get; init; }

    public GimmickArt? Art { get; init; }

    /// <summary>The cracks shown, 0 to <see cref="StageCount"/>.</summary>
    public int Stage { get; private set; }

    /// <summary>Raised with the stage each crack reaches; the shatter of a broken piece hangs on it.</summary>
    public event Action<int>? OnBreak;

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
        if (IceRenderer is { IsDestroyed: false })
        {
            IceRenderer.Node.Destroy();
        }
    }

    protected override void InitializeInternal()
    {
        if (IceRenderer is not null && Screw is not null)
        {
            IceRenderer.SortingOrder = Screw.ZOrder + DataDefine.ZOrderGimmickFrontIce;
        }
        _currentState = new FirstBreakState(this);
    }

    private void ShowStage(int stage)
    {
        Stage = stage;
        if (IceRenderer is { IsDestroyed: false } ice && Art is not null)
        {
            ice.Sprite = Art.Ice(stage);
        }
        OnBreak?.Invoke(stage);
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
            ice.ShowStage(1);
            return new SecondBreakState(ice);
        }
    }

    private sealed class SecondBreakState(GimmickIceBehavior ice) : IIceState
    {
        public IIceState Break()
        {
            ice.ShowStage(2);
            return new FinalBreakState(ice);
        }
    }

    // Counts above three crack no further: the last stage breaks once.
    private sealed class FinalBreakState(GimmickIceBehavior ice) : IIceState
    {
        private bool _isBroken;

        public IIceState Break()
        {
            if (!_isBroken)
            {
                _isBroken = true;
                ice.ShowStage(StageCount);
            }
            return this;
        }
    }
}
