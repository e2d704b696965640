/*
 * Checks that toggle switches show their stored state, react to taps and keep mutes across a
 * relaunch. Switch builds a toggle on the bed's canvas; the tests then read the toggle, the audio
 * or VibrationProvider, and the store.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Tests.framework;

public sealed class ToggleTests : IDisposable
{
    private readonly KitBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>A switch of the given type: a 160-pixel track with an 80-pixel handle.</summary>
    private ToggleButton Switch(ToggleType type, ToggleEventSO channel)
    {
        var track = Ui.Panel(_bed.Canvas, type.ToString()).Size(160f, 80f).Image(null, Color.Gray);
        var on = Ui.Panel(track.Node, "on").Stretch().Node;
        var off = Ui.Panel(track.Node, "off").Stretch().Node;
        var handle = Ui.Panel(track.Node, "handle").Size(80f, 80f).Image(null, Color.White).Get<Image>();
        // The component is added last with its parts already assigned, because tests read its
        // state as soon as this returns.
        return track.Node.AddComponent(new ToggleButton { type = type, onState = on, offState = off, toggleHandle = handle, toggleSO = channel });
    }

    [Fact]
    public void A_vibration_switch_made_while_the_stored_switch_is_0_starts_off_with_its_handle_at_minus_half_its_width()
    {
        // Must be stored before the switch is made, since the switch shows its state from the
        // start.
        _bed.Store.SetInt("VIBE", 0);
        _bed.Screens.Start();

        var toggle = Switch(ToggleType.VIBE, new ToggleEventSO());

        Assert.False(toggle.ToggleValue);
        // The handle is 80 wide, so off puts it at -80 / 2 = -40, with no slide to wait for.
        Assert.Equal(new Vector2(-40f, 0f), toggle.toggleHandle!.RectTransform.AnchoredPosition);
        Assert.Equal((true, false), (toggle.offState!.ActiveSelf, toggle.onState!.ActiveSelf));
    }

    [Fact]
    public void A_tap_flips_the_switch_applies_it_tells_the_channel_and_slides_the_handle_across()
    {
        _bed.Screens.Start();
        var channel = new ToggleEventSO();
        var heard = new List<(ToggleType, bool)>();
        channel.ListenToggle((type, on) => heard.Add((type, on)));
        // Starts from a known on, so the tap has to turn it off.
        VibrationProvider.IsVibe = true;
        var toggle = Switch(ToggleType.VIBE, channel);
        Assert.True(toggle.ToggleValue);

        _bed.Tap(toggle.Node);
        _bed.Screens.Seconds(0.25);

        Assert.False(VibrationProvider.IsVibe);
        Assert.Equal([(ToggleType.VIBE, false)], heard);
        // Compared to three decimals, as the slide ends on a computed float.
        Assert.Equal(-40f, toggle.toggleHandle!.RectTransform.AnchoredPosition.X, 3);
    }

    [Theory]
    [InlineData(ToggleType.SFX, Sfx.SoundMuteKey)]
    [InlineData(ToggleType.BGM, Sfx.MusicMuteKey)]
    public void A_mute_set_by_its_switch_is_kept_for_the_next_run(ToggleType type, string key)
    {
        _bed.Screens.Start();
        // The switch starts on, and turning it off mutes: its value is the opposite of the mute
        // flag.
        _bed.Tap(Switch(type, new ToggleEventSO()).Node);
        Assert.True(type == ToggleType.SFX ? _bed.Audio.SoundMuted : _bed.Audio.MusicMuted);

        _bed.Relaunch();
        // After the relaunch the mutes come back from the store through this call.
        Sfx.ApplyStoredMutes();
        _bed.Screens.Start();

        // A stored 1 means muted, so a newly made switch reads false.
        Assert.Equal(1, _bed.Store.GetInt(key));
        Assert.True(type == ToggleType.SFX ? _bed.Audio.SoundMuted : _bed.Audio.MusicMuted);
        Assert.False(Switch(type, new ToggleEventSO()).ToggleValue);
    }
}
