using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>
/// A particle effect drawn inside a canvas: the UI twin of <see cref="ParticleEmitter"/>, whose settings it takes
/// through <see cref="Emitter"/>, in canvas pixels from the rect's centre. It fades with the canvas groups over it.
/// </summary>
public sealed class ParticleGraphic : Graphic
{
    public ParticleGraphic() => RaycastTarget = false;

    /// <summary>The simulation and its settings; it emits in its own space, never in the world's.</summary>
    public ParticleEmitter Emitter { get; } = new() { SimulationSpace = SimulationSpace.Local };

    public bool IsPlaying => Emitter.IsEmitting;

    public void Play() => Emitter.Play();

    public void Stop(bool clear = false) => Emitter.Stop(clear);

    protected internal override void OnLateUpdate() => Emitter.Advance(Time.DeltaTime);

    protected override void OnDraw(IDrawContext context, float alpha)
    {
        var center = RectTransform.Rect.Center;
        Emitter.Opacity = alpha * (Color.A / 255f);
        Emitter.Draw(context, Matrix.CreateTranslation(center.X, center.Y, 0f) * RectTransform.WorldMatrix);
    }
}
