/*
 * Puts a run's services into the statics `GameServices` and `Sfx.Manager`, where the code under
 * test finds them, and keeps the recorders at hand for asserts. The constructor and `Relaunch`
 * share `Launch`, which replaces each object of the run; only the temporary folder is kept. As the
 * statics are shared, the bed launched last is the one in effect.
 */
using Boltfall.Engine.Audio;
using Boltfall.Engine.Core;
using Boltfall.Engine.Storage;
using Boltfall.Platform.Device;
using Boltfall.Testing;

namespace Boltfall.Tests.framework;

/// <summary>
/// A screen bed whose run has a preference store in a temporary folder, a captured log and an audio manager that
/// records what it was asked to play. <see cref="Relaunch"/> plays a new run on the same store file.
/// </summary>
internal sealed class KitBed : IDisposable
{
    private readonly TempDirectory _dir = new();

    public KitBed() => Launch();

    /// <summary>
    /// Set by `Launch`, like the properties below, so a reference taken before `Relaunch` still
    /// points at the old run.
    /// </summary>
    public ScreenBed Screens { get; private set; } = null!;

    public PreferenceStore Store { get; private set; } = null!;

    public LogCapture Log { get; private set; } = null!;

    public RecordingAudio Audio { get; private set; } = null!;

    public RecordingUrlOpener Links { get; private set; } = null!;

    public RestartRequest Restart { get; private set; } = null!;

    public Node Canvas => Screens.Canvas;

    public void Tap(Node node)
    {
        Screens.Host.PressOn(node);
        Screens.Host.RunFrames(2);
    }

    public void Relaunch()
    {
        // The old store is closed before `Launch` opens the same file again.
        Store.Dispose();
        Launch();
    }

    public void Dispose()
    {
        // The store goes first, since its file lies in the folder.
        Store.Dispose();
        _dir.Dispose();
    }

    private void Launch()
    {
        // The log comes first because the others take its logger, and the screens come before
        // `Attach` because they begin the run and supply its loop.
        Log = new LogCapture();
        Screens = new ScreenBed(Log.Logger);
        Store = new PreferenceStore(_dir.File("prefs.db"), Log.Logger);
        Audio = new RecordingAudio();
        Links = new RecordingUrlOpener();
        Restart = new RestartRequest(Log.Logger);
        GameServices.Attach(new RunServices
        {
            Store = Store, Log = Log.Logger, Audio = Audio, Loop = Screens.Host.Loop, UrlOpener = Links, AppRestart = Restart,
        });
        Sfx.Manager = Audio;
    }
}

internal sealed class RecordingAudio : IAudioManager
{
    public List<int> Played { get; } = [];

    public bool SoundMuted { get; set; }

    public bool MusicMuted { get; set; }

    public List<int> Registered { get; } = [];

    public void Register(int id, byte[] wav) => Registered.Add(id);

    public void Play(int id)
    {
        // A muted sound is left out, so `Played` lists what would have been heard.
        if (!SoundMuted)
        {
            Played.Add(id);
        }
    }

    public void PlayMusic(int id, bool loop = true) { }

    public void StopMusic() { }
}

internal sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
