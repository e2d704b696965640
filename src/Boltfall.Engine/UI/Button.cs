using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>
/// Raises <see cref="OnClick"/> when tapped. While held, its target graphic (the node's own one unless set)
/// drops by <see cref="PressDepth"/> onto the darker edge drawn beneath it, and darkens.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Graphic? _held;
    private bool _armed;

    public bool Interactable { get; set; } = true;

    /// <summary>The face that moves while held; the node's own graphic when null.</summary>
    public Graphic? TargetGraphic { get; set; }

    public float PressDepth { get; set; } = 8f;

    public Color PressedTint { get; set; } = new(210, 210, 210);

    public event Action? OnClick;

    /// <summary>False when the button or any canvas group above it is not interactable.</summary>
    public bool IsInteractable => Interactable && IsLive && CanvasGroup.Resolve(Node).Interactable;

    public bool IsHeld => _held is not null;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        Release();
        // A press that began while the button was off never clicks, even if it comes on before the release.
        _armed = IsInteractable;
        if (_armed && (TargetGraphic ?? GetComponent<Graphic>()) is { } face)
        {
            _held = face;
            face.Tint = PressedTint;
            face.RectTransform.AnchoredPosition -= new Vector2(0f, PressDepth);
        }
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => Release();

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (_armed && IsInteractable)
        {
            _armed = false;
            OnClick?.Invoke();
        }
    }

    protected internal override void OnDisable() => Release();

    private void Release()
    {
        if (_held is not { } face)
        {
            return;
        }
        _held = null;
        face.Tint = Color.White;
        face.RectTransform.AnchoredPosition += new Vector2(0f, PressDepth);
    }
}
