using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tasks;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// The confirmation of the level's lobby button: leaving costs a heart unless hearts are unlimited, and the bouncing
/// heart shows which applies. Closing it leaves the player in the level at no cost.
/// </summary>
public sealed class UIGotoLobby : UI_Base
{
    public CommonButtonOnce? _btnGoLobby;

    public CommonButtonOnce? _btnClose;

    public Image? _imgHeart;

    /// <summary>The "-1" beside the heart, shown while leaving takes one.</summary>
    public Node? heartCost;

    private Sequence? _heartBounceSequence;

    /// <summary>The heart follows the unlimited state of the moment the screen opens; a missing picture is logged by its key and left out.</summary>
    protected override void OnEnable()
    {
        heartCost?.SetActive(HeartCost.Applies);
        if (_imgHeart is null)
        {
            return;
        }
        var key = HeartCost.IsUnlimited ? AddrKey.Texture2D_UnlimitedHeart_Png : AddrKey.Texture2D_imageheartB1_Png;
        var sprite = AddressableSystem.Instance.GetAssetProvider().GetAsset<Sprite>(key);
        _imgHeart.Sprite = sprite;
        _imgHeart.Enabled = sprite is not null;
    }

    protected override void OnDeactivation()
    {
        base.OnDeactivation();
        StopHeartBounce();
    }

    public override void OnOpenComplete()
    {
        SetupButton();
        PlayHeartBounceAnimation();
    }

    public void SetupButton()
    {
        _btnGoLobby?.SetAction(OnGoLobbyButtonEvent);
        _btnClose?.SetAction(Close);
    }

    /// <summary>Two beats, a tilt each way, and a rest: one lap in two seconds, without end.</summary>
    public void PlayHeartBounceAnimation()
    {
        StopHeartBounce();
        if (_imgHeart is null)
        {
            return;
        }
        var heart = _imgHeart.Transform;
        _heartBounceSequence = Scene.Tweens.Sequence(_imgHeart.Node)
            .Append(heart.ScaleTo(1.1f, 0.15f).SetEase(Ease.OutQuad))
            .Join(heart.LocalRotateTo(5f, 0.15f).SetEase(Ease.OutQuad))
            .Append(heart.ScaleTo(1f, 0.1f).SetEase(Ease.InQuad))
            .Join(heart.LocalRotateTo(0f, 0.1f).SetEase(Ease.InQuad))
            .Append(heart.ScaleTo(1.05f, 0.15f).SetEase(Ease.OutQuad))
            .Join(heart.LocalRotateTo(-5f, 0.15f).SetEase(Ease.OutQuad))
            .Append(heart.ScaleTo(1f, 0.1f).SetEase(Ease.InQuad))
            .Join(heart.LocalRotateTo(0f, 0.1f).SetEase(Ease.InQuad))
            .AppendInterval(1.5f)
            .SetLoops(-1, LoopType.Restart);
    }

    public void OnGoLobbyButtonEvent()
    {
        OnClosedNextUIActionOnce = () => ClosedNextUIActionOnce().Forget(Log);
        Close();
    }

    /// <summary>Back to the lobby; the scene change takes the heart.</summary>
    public static async Task ClosedNextUIActionOnce() => await SceneChangeUtil.InPlayToOutLobby(true);

    /// <summary>Also back to the rest pose, so a bounce cut short does not become the next opening's starting point.</summary>
    private void StopHeartBounce()
    {
        _heartBounceSequence?.Kill();
        _heartBounceSequence = null;
        if (_imgHeart is not null)
        {
            (_imgHeart.Transform.LocalScale, _imgHeart.Transform.LocalRotation) = (Vector3.One, 0f);
        }
    }
}
