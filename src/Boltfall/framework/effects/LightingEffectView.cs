using Boltfall.Engine.Core;
using Boltfall.Engine.UI;

namespace Norvale_Plugins;

/// <summary>
/// The light sweep's material, one per effect object, on the images it sweeps: every image under the object (hidden
/// ones too) or the object's own. While it plays the images draw the band; stopped, and while the object is hidden,
/// they draw plain.
/// </summary>
public sealed class LightingEffectView : Component, ILightingEffectView
{
    private readonly List<Image> _targets = [];
    private LightingEffector? _settings;
    private ImageMaterial? _material;
    private bool _initialized;
    private bool _playing;

    public ImageMaterial? SharedMaterial => _material;

    public bool IsPlaying => _playing;

    /// <summary>Takes the settings (from the effect's scope) and makes the material.</summary>
    public void Construct(LightingEffector settings)
    {
        _settings = settings;
        InitializeMaterial();
    }

    protected override void OnEnable() => PlayOnStart();

    protected override void OnStart() => PlayOnStart();

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Cleanup();

    public void Play()
    {
        _playing = true;
        Apply(_material);
    }

    public void Stop()
    {
        _playing = false;
        Apply(null);
    }

    public void Cleanup()
    {
        Stop();
        _material = null;
        _targets.Clear();
        _initialized = false;
    }

    private void InitializeMaterial()
    {
        if (_initialized || _settings is null)
        {
            return;
        }
        _targets.Clear();
        if (_settings.UseChildApply)
        {
            _targets.AddRange(Node.GetComponentsInChildren<Image>(includeInactive: true));
        }
        else if (GetComponent<Image>() is { } own)
        {
            _targets.Add(own);
        }
        _material = new ImageMaterial(LightingEffectUnlit.Shader);
        _material.SetProgress(-1f); // before the band reaches the images, until the first frame's sweep
        Apply(_material);
        _initialized = true;
    }

    private void PlayOnStart()
    {
        if (_initialized && _settings is { PlayOnStart: true })
        {
            Play();
        }
    }

    private void Apply(ImageMaterial? material)
    {
        foreach (var image in _targets)
        {
            if (!image.IsDestroyed)
            {
                image.Material = material;
            }
        }
    }
}
