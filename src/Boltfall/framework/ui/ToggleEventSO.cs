/*
 * Each change is applied to vibration or the mutes first and announced second, so a listener is
 * called once the setter has run.
 */
namespace Norvale_UI;

/// <summary>The settings switches' shared channel: applies a switch, then tells whoever listens.</summary>
public sealed class ToggleEventSO
{
    public event Action<ToggleType, bool>? OnToggleEvent;

    public void ChangeToggle(ToggleType type, bool value)
    {
        switch (type)
        {
            case ToggleType.VIBE:
                VibrationProvider.IsVibe = value;
                break;
            case ToggleType.SFX:
                // Inverted because the switch says "on" and the setter takes "muted": true here
                // unmutes the sound.
                Sfx.SetSoundMuted(!value);
                break;
            case ToggleType.BGM:
                Sfx.SetMusicMuted(!value);
                break;
        }
        OnToggleEvent?.Invoke(type, value);
    }

    public void ListenToggle(Action<ToggleType, bool> handler) => OnToggleEvent += handler;

    public void RemoveToggle(Action<ToggleType, bool> handler) => OnToggleEvent -= handler;
}
