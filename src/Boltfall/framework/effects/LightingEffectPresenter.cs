using Boltfall.Engine.Core;

namespace Norvale_Plugins;

/// <summary>
/// Runs the sweep on game time: the progress climbs from -1 past <see cref="ProgressMax"/> at the settings' speed,
/// then holds while the cooldown runs out, and starts again from -1. Each frame it hands the view's material the
/// look and, while the view plays, the progress.
/// </summary>
public sealed class LightingEffectPresenter(LightingEffectData data, ILightingEffectView view, Time time) : ILightingEffectPresenter
{
    public const float ProgressMax = 2f;

    private float _cooldown;
    private float _progress = -1f;
    private bool _waiting;

    public float Progress => _progress;

    public bool IsWaiting => _waiting;

    public void UpdateProcess()
    {
        var delta = time.DeltaTime;
        if (_waiting)
        {
            _cooldown -= delta;
            if (_cooldown <= 0f)
            {
                _waiting = false;
                _progress = -1f;
            }
        }
        else
        {
            _progress += delta * data.Speed;
            if (_progress > ProgressMax)
            {
                _waiting = true;
                _cooldown = data.CooldownTime;
            }
        }
        data.CheckAndUpdateTransform();
        if (view.SharedMaterial is not { } material)
        {
            return;
        }
        material.SetScreenCoordinates(data.IsOverlay);
        material.SetLightingEffectProperties(data.Color, data.Width, data.Intensity, data.Angle, data.ParentPosition, data.ParentSize);
        if (view.IsPlaying)
        {
            material.SetProgress(_progress);
        }
    }
}
