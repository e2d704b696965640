/*
 * Checks when sound files are read and what a missing one does. Sfx.Play goes through the static
 * Sfx.Library, so each test first puts its own SoundLibrary there, and the bed's audio lists what
 * was registered and played.
 */
using Boltfall.Engine.Assets;
using Boltfall.Testing;
using Serilog.Events;

namespace Boltfall.Tests.framework;

public sealed class SoundLibraryTests : IDisposable
{
    private readonly KitBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_sound_is_read_the_first_time_it_plays_and_never_while_sound_is_muted()
    {
        Sfx.Library = new SoundLibrary(new ContentRoot(ShippedContent.Directory), _bed.Audio, _bed.Log.Logger);
        _bed.Audio.SoundMuted = true;
        // A muted play must not even load the file, so nothing is registered.
        Sfx.Play(SFXLibrarySounds.SFXInGameClick);
        Assert.Empty(_bed.Audio.Registered);

        _bed.Audio.SoundMuted = false;
        Sfx.Play(SFXLibrarySounds.SFXInGameClick);
        Sfx.Play(SFXLibrarySounds.SFXInGameClick);

        // Two audible plays give one registration and two entries in Played: the second reuses the
        // loaded sound.
        Assert.Equal([(int)SFXLibrarySounds.SFXInGameClick], _bed.Audio.Registered);
        Assert.Equal([(int)SFXLibrarySounds.SFXInGameClick, (int)SFXLibrarySounds.SFXInGameClick], _bed.Audio.Played);
    }

    [Fact]
    public void A_sound_file_that_is_missing_is_said_once_and_stays_silent()
    {
        using var empty = new TempDirectory();
        Sfx.Library = new SoundLibrary(new ContentRoot(empty.Path), _bed.Audio, _bed.Log.Logger);

        Sfx.Play(SFXLibrarySounds.SFXInGameClick);
        Sfx.Play(SFXLibrarySounds.SFXInGameClick);

        // Two plays against an empty folder give one warning, so the failure is remembered.
        Assert.Single(_bed.Log.Messages(LogEventLevel.Warning));
        Assert.Empty(_bed.Audio.Registered);
    }
}
