using Boltfall.Engine.Core;

namespace Norvale_UI;

/// <summary>A button's enabled and disabled look: one of two objects shown, and its press feedback on or off with it.</summary>
public sealed class Btn_State : Component
{
    public Node? disable;

    public Node? enable;

    public bool isEnable = true;

    private ButtonPress? _press;

    public bool IsEnable => isEnable;

    protected override void OnCreate() => _press = Node.GetComponentInParent<ButtonPress>(includeInactive: true);

    public void Enable() => Apply(true);

    public void Disable() => Apply(false);

    private void Apply(bool enabled)
    {
        isEnable = enabled;
        if (_press is not null)
        {
            _press.IsEnable = enabled;
        }
        enable?.SetActive(enabled);
        disable?.SetActive(!enabled);
    }
}
