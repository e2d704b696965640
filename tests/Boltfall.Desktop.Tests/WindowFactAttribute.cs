namespace Boltfall.Desktop.Tests;

/// <summary>
/// A test that opens a real window under Xvfb; skipped, saying why, where xvfb-run (or, for a test that
/// drives the window with real X input, xdotool) is missing.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!GameProcess.XvfbAvailable)
        {
            Skip = "xvfb-run is not installed (Debian package xvfb); the window test needs it.";
        }
    }

    /// <summary>The test clicks and types into the window through xdotool.</summary>
    public bool DrivesInput
    {
        get;
        set
        {
            field = value;
            if (value && Skip is null && !GameProcess.XdotoolAvailable)
            {
                Skip = "xdotool is not installed (Debian package xdotool); the test drives the window with it.";
            }
        }
    }
}
