using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Norvale_UI;

/// <summary>Slides the HUD's four edges off the screen and back, so the scene behind can be seen whole.</summary>
public sealed class Hide : AbstractFunc_Btn
{
    public Transform? top;
    public Transform? right;
    public Transform? left;
    public Transform? bottom;

    public float duration = 1f;

    private bool _hidden;
    private Vector3 _top;
    private Vector3 _right;
    private Vector3 _left;
    private Vector3 _bottom;

    public bool IsHidden => _hidden;

    protected override void OnCreate()
    {
        _top = top?.LocalPosition ?? default;
        _right = right?.LocalPosition ?? default;
        _left = left?.LocalPosition ?? default;
        _bottom = bottom?.LocalPosition ?? default;
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        _hidden = !_hidden;
        Move();
    }

    protected override void OnDisable()
    {
        _hidden = false;
        Move();
    }

    public override void SetID() { }

    public override void SetAction(Action? action) { }

    private void Move()
    {
        // Hiding starts from where an edge is now, so a second tap mid-way goes on from there.
        Slide(top, v => v with { Y = _hidden ? v.Y + 350f : _top.Y });
        Slide(left, v => v with { X = _hidden ? v.X - 240f : _left.X });
        Slide(right, v => v with { X = _hidden ? v.X + 350f : _right.X });
        Slide(bottom, v => v with { Y = _hidden ? v.Y - 240f : _bottom.Y });
    }

    private void Slide(Transform? edge, Func<Vector3, Vector3> target)
    {
        if (edge is null || edge.Node.Scene is null)
        {
            return;
        }
        edge.LocalMoveTo(target(edge.LocalPosition), duration).SetEase(Ease.InOutQuad).SetTimeBase(TimeBase.Unscaled);
    }
}
