using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Norvale_Plugins;

namespace Norvale_UI;

/// <summary>An image that shines while it is shown: the endless shine starts with it and stops, its look put back, when it hides.</summary>
public sealed class Shine : Component
{
    private Image? shine;

    protected override void OnCreate() => shine = GetComponent<Image>();

    protected override void OnEnable()
    {
        if (shine is not null)
        {
            GameEffector.ShineEffect(shine);
        }
    }

    protected override void OnDisable()
    {
        if (shine is not null)
        {
            GameEffector.StopShineEffect(shine);
        }
    }
}
