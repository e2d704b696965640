/*
 * Sets its starting state from the stored vibration preference or the sound and music mutes, and
 * places the handle at once without raising an event. A click flips the state, passes it to the
 * shared channel, then slides the handle across. Both paths draw through SetToggleState.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Norvale_UI;

/// <summary>An on-off switch of the settings: a track showing the state and a handle that slides to its side.</summary>
public sealed class ToggleButton : Component, IPointerClickHandler
{
    public bool ToggleValue;

    public ToggleType type;

    public Node? onState;

    public Sprite? onHandle;

    public Node? offState;

    public Sprite? offHandle;

    public Image? toggleHandle;

    public float toggleDuration = 0.2f;

    public ToggleEventSO? toggleSO;

    private float _handleOffset;
    private RectTransform? _handleRect;
    private Tween? _slide;

    /// <summary>How far the handle sits from the middle, either way.</summary>
    public float HandleOffset => _handleOffset;

    protected override void OnCreate()
    {
        // The switch means "on" while Sfx keeps mutes, hence the negation: muted music shows as
        // off.
        ToggleValue = type switch
        {
            ToggleType.VIBE => SettingConfig.VIBE,
            ToggleType.SFX => !Sfx.SoundMuted,
            ToggleType.BGM => !Sfx.MusicMuted,
            _ => ToggleValue,
        };
        _handleRect = toggleHandle?.RectTransform;
        // Half the handle's own width, so a handle 60 wide rests at X 30 when on and -30 when off;
        // without a handle it is 0.
        _handleOffset = (_handleRect?.Size.X ?? 0f) / 2f;
        SetToggleState(ToggleValue, animate: false);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        ToggleValue = !ToggleValue;
        toggleSO?.ChangeToggle(type, ToggleValue);
        SetToggleState(ToggleValue, animate: true);
    }

    public void SetToggleState(bool isOn, bool animate)
    {
        onState?.SetActive(isOn);
        offState?.SetActive(!isOn);
        if (toggleHandle is not null)
        {
            toggleHandle.Sprite = isOn ? onHandle : offHandle;
        }
        if (_handleRect is not { } handle)
        {
            return;
        }
        // Ends a slide still running, so that after a quick second click two tweens don't both
        // write the handle's position.
        _slide?.Kill();
        var target = new Vector2(isOn ? _handleOffset : -_handleOffset, 0f);
        if (animate)
        {
            _slide = Scene.Tweens.To(() => handle.AnchoredPosition, v => handle.AnchoredPosition = v, target, toggleDuration, handle.Node)
                .SetEase(Ease.InOutQuad);
        }
        else
        {
            handle.AnchoredPosition = target;
        }
    }
}
