using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;

/// <summary>
/// Fits the main camera to the frame once, at start: a frame narrower than the reference keeps the reference's
/// visible width; a wider one gets the smallest size.
/// </summary>
public sealed class CameraController : Component
{
    public float referenceWidth = 1170f;
    public float referenceHeight = 2532f;
    public float referenceSize = 10f;
    public float minSize = 9.5f;

    private Camera? _mainCamera;

    protected override void OnCreate() => _mainCamera = GetComponent<Camera>();

    protected override void OnStart() => AdjustCameraSize();

    /// <summary>The window letterboxes to the reference frame, so the frame's aspect is the one fitted.</summary>
    public void AdjustCameraSize()
    {
        if (_mainCamera is not null)
        {
            _mainCamera.OrthographicSize = SizeFor(ReferenceFrame.Width, ReferenceFrame.Height);
        }
    }

    public float SizeFor(float screenWidth, float screenHeight)
    {
        var reference = referenceWidth / referenceHeight;
        var screen = screenWidth / screenHeight;
        var tolerance = MathF.Max(1e-6f * MathF.Max(MathF.Abs(reference), MathF.Abs(screen)), float.Epsilon * 8f);
        var size = MathF.Abs(reference - screen) < tolerance ? referenceSize
            : screen < reference ? reference / screen * referenceSize
            : minSize;
        return MathF.Max(size, minSize);
    }
}
