using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tasks;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

/// <summary>
/// The bomb over a screw: its body, a burning fuse while it counts, the moves left as a number that turns to the
/// warning colour at one, a bounce per count and the blast, after which the level's failure is announced.
/// </summary>
public sealed class GimmickBombBehavior : GimmickBehaviorPhysics
{
    /// <summary>How long the blast shows before the failure is announced; a view without a blast waits <see cref="NoEffectDelay"/>.</summary>
    public const float ExplodeDuration = 0.6f;
    public const float NoEffectDelay = 2f;

    /// <summary>One flicker of the burning fuse, out and back.</summary>
    private const float FlickerDuration = 0.12f;
    private const float FlickerScale = 1.25f;

    private readonly CancellationTokenSource _scheduled = new();
    private GimmickBomb? _convertedGimmick;
    private Tween? _countDownSequence;
    private Tween? _flicker;

    public GimmickBombSettingSO Settings { get; init; } = new();

    public SpriteRenderer? BombSprite { get; init; }

    /// <summary>The spark at the fuse's end, burning while the bomb counts.</summary>
    public SpriteRenderer? BombFire { get; init; }

    /// <summary>The blast, hidden until the bomb goes off.</summary>
    public SpriteRenderer? BombExplode { get; init; }

    public TextRenderer? TextCount { get; init; }

    public void UpdateTextUI(int count)
    {
        if (IsClean || TextCount is null)
        {
            return;
        }
        if (count <= 1)
        {
            TextCount.Color = Settings.WarningColor;
        }
        TextCount.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void TurnOnOffBombFire(bool isOff)
    {
        if (IsClean || BombFire is null)
        {
            return;
        }
        var burning = !isOff && Screw?.Collision is { CanTouchable: true };
        if (BombFire.Node.ActiveSelf == burning)
        {
            return;
        }
        BombFire.Node.SetActive(burning);
        _flicker?.Kill();
        _flicker = burning
            ? BombFire.Transform.ScaleTo(FlickerScale, FlickerDuration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
            : null;
    }

    public void CountDownEffective()
    {
        if (IsClean)
        {
            return;
        }
        _countDownSequence?.Kill();
        var scale = Transform.LocalScale;
        var duration = Settings.CountDownAnimationDuration;
        _countDownSequence = Scene.Tweens.Sequence(Node)
            .Append(Transform.ScaleTo(new Vector3(scale.X + Settings.CountDownScaleUpAmount, scale.Y - Settings.CountDownScaleDownAmount, scale.Z), duration))
            .Append(Transform.ScaleTo(scale, duration));
    }

    public void TurnOnBombExplode()
    {
        if (IsClean)
        {
            return;
        }
        BombSprite?.Node.SetActive(false);
        BombFire?.Node.SetActive(false);
        _flicker?.Kill();
        TextCount?.Node.SetActive(false);
        var delay = NoEffectDelay;
        if (BombExplode is { } blast)
        {
            blast.Node.SetActive(true);
            Sfx.Play(SFXLibrarySounds.SFXInGameBoomExplode);
            // Pops in with an overshoot, then fades while it goes on growing a little.
            blast.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
            Scene.Tweens.Sequence(blast.Node)
                .Append(blast.Transform.ScaleTo(1f, ExplodeDuration * 0.4f).SetEase(Ease.OutBack))
                .Append(blast.Transform.ScaleTo(1.15f, ExplodeDuration * 0.6f))
                .Join(blast.FadeTo(0f, ExplodeDuration * 0.6f).SetEase(Ease.InQuad));
            delay = ExplodeDuration;
        }
        AfterBlast(delay).Forget(Log);
    }

    /// <summary>Announces the level's failure, once for however many bombs went off.</summary>
    public void BombExplodeCompletedAction()
    {
        if (!IsClean)
        {
            GameController.Instance?.Board?.AnnounceFailed();
        }
    }

    public override void CleanUp(bool useDelay)
    {
        base.CleanUp(useDelay);
        if (_convertedGimmick is not null)
        {
            _convertedGimmick.OnChangeBombCount -= UpdateTextUI;
        }
        _countDownSequence?.Kill();
        _flicker?.Kill();
        _scheduled.Cancel();
    }

    protected override void InitializeInternal()
    {
        if (Screw is not null)
        {
            var order = Screw.ZOrder + DataDefine.ZOrderGimmickFrontBomb;
            // Body, then its count, then the spark; the blast covers them all.
            BombSprite?.SortingOrder = order;
            TextCount?.SortingOrder = order + 1;
            BombFire?.SortingOrder = order + 2;
            BombExplode?.SortingOrder = order + 2;
        }
        if (Gimmick is GimmickBomb bomb)
        {
            _convertedGimmick = bomb;
            bomb.OnChangeBombCount += UpdateTextUI;
        }
        else
        {
            Log.Error("{Text:l}", "Can't converted Bomb Gimmick");
        }
    }

    protected override void OnDisable()
    {
        _countDownSequence?.Kill();
        _flicker?.Kill();
    }

    protected override void OnDestroy()
    {
        _scheduled.Cancel();
        _scheduled.Dispose();
    }

    private async Task AfterBlast(float delay)
    {
        try
        {
            await Frames.Delay(delay, TimeBase.Scaled, _scheduled.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        BombExplodeCompletedAction();
    }
}
