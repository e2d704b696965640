using Boltfall.Engine.Animation;
using Boltfall.Engine.Rendering;

namespace Boltfall.Engine.UI;

/// <summary>
/// A skeleton drawn inside a canvas, its bones in canvas pixels from the rect's centre: the UI twin of
/// <see cref="SkeletonAnimation"/>, playing the same way (time in the update, pose in the late update).
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private readonly SkeletonMesh _mesh = new();
    private SkeletonData? _data;
    private Skeleton? _skeleton;
    private AnimationState? _state;

    /// <summary>Setting it makes a fresh skeleton in its setup pose and an empty animation state.</summary>
    public SkeletonData? SkeletonData
    {
        get => _data;
        set
        {
            _data = value;
            _skeleton = value is null ? null : new Skeleton(value);
            _state = value is null ? null : new AnimationState(value);
            _mesh.Resize(value?.Slots.Count ?? 0);
            _skeleton?.UpdateWorldTransform();
        }
    }

    public Skeleton Skeleton => _skeleton ?? throw NoData();

    public AnimationState AnimationState => _state ?? throw NoData();

    protected internal override void OnUpdate() => _state?.Update(Time.DeltaTime);

    protected internal override void OnLateUpdate()
    {
        if (_state is not null && _skeleton is not null)
        {
            _state.Apply(_skeleton);
            _skeleton.UpdateWorldTransform();
        }
    }

    protected override void OnDraw(IDrawContext context, float alpha)
    {
        if (_skeleton is not null)
        {
            var center = RectTransform.Rect.Center;
            _mesh.Draw(_skeleton, context, Microsoft.Xna.Framework.Matrix.CreateTranslation(center.X, center.Y, 0f) * RectTransform.WorldMatrix, Shade(Color, alpha));
        }
    }

    private InvalidOperationException NoData() => new($"The skeleton graphic on '{Node.Name}' has no skeleton data.");
}
