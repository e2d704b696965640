using Boltfall.Engine.Animation;
using Boltfall.Engine.Rendering;

namespace Boltfall.Engine.UI;

/// <summary>
/// A skeleton drawn inside a canvas, its bones in canvas pixels from the rect's centre: the UI twin of
/// <see cref="SkeletonAnimation"/>, playing the same way (time in the update, pose in the late update).
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private readonly SkeletonPlayer _player = new();

    /// <summary>Setting it makes a fresh skeleton in its setup pose and an empty animation state.</summary>
    public SkeletonData? SkeletonData
    {
        get => _player.Data;
        set
        {
            _player.Set(value);
            _player.Skeleton?.UpdateWorldTransform();
        }
    }

    public Skeleton Skeleton => _player.Skeleton ?? throw NoData();

    public AnimationState AnimationState => _player.State ?? throw NoData();

    protected internal override void OnUpdate() => _player.Update(Time.DeltaTime);

    protected internal override void OnLateUpdate() => _player.Pose();

    protected override void OnDraw(IDrawContext context, float alpha)
    {
        var center = RectTransform.Rect.Center;
        _player.Draw(context, Microsoft.Xna.Framework.Matrix.CreateTranslation(center.X, center.Y, 0f) * RectTransform.WorldMatrix, Shade(Color, alpha));
    }

    private InvalidOperationException NoData() => new($"The skeleton graphic on '{Node.Name}' has no skeleton data.");
}
