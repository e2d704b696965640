/*
 * Carries the sweep's values from LightingEffectPresenter, which calls these setters from its
 * per-frame update, to LightingEffectUnlit.DrawOver, which reads them back through the same name
 * constants.
 */
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Norvale_Plugins;

/// <summary>Writes the light sweep's values into its material by the names its shader reads.</summary>
public static class LightingEffectShaderPropertiesExtension
{
    public const string UseScreenCoordinates = "_UseScreenCoordinates";
    public const string LightColor = "_LightColor";
    public const string LightWidth = "_LightWidth";
    public const string LightIntensity = "_LightIntensity";
    public const string LightAngle = "_LightAngle";
    public const string ParentPosition = "_ParentPosition";
    public const string ParentRect = "_ParentRect";
    public const string Progress = "_Progress";

    /// <summary>
    /// The shader tests this float against 0.5: 1 sends the parent position through ScreenToCanvas,
    /// 0 uses it as it is.
    /// </summary>
    public static void SetScreenCoordinates(this ImageMaterial material, bool isOverlay) =>
        material.SetFloat(UseScreenCoordinates, isOverlay ? 1f : 0f);

    public static void SetLightingEffectProperties(this ImageMaterial material, Color color, float width, float intensity, float angle,
        Vector2 parentPosition, Vector2 parentSize)
    {
        material.SetColor(LightColor, color);
        material.SetFloat(LightWidth, width);
        material.SetFloat(LightIntensity, intensity);
        material.SetFloat(LightAngle, angle);
        material.SetVector(ParentPosition, new Vector4(parentPosition, 0f, 0f));
        // DrawOver reads back X and Y, and draws nothing when either is zero or less.
        material.SetVector(ParentRect, new Vector4(parentSize, 0f, 0f));
    }

    /// <summary>
    /// Skipped while the view is not playing, so the material keeps its last progress.
    /// </summary>
    public static void SetProgress(this ImageMaterial material, float progress) => material.SetFloat(Progress, progress);
}
