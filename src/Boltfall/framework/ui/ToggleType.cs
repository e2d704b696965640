namespace Norvale_UI;

/// <summary>The settings switches.</summary>
public enum ToggleType
{
    BGM = 0,
    SFX = 1,
    VIBE = 2,
}
