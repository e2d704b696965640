namespace Boltfall.Desktop.Tests;

/// <summary>A test that opens a real window under Xvfb; skipped, saying why, where xvfb-run is missing.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!GameProcess.XvfbAvailable)
        {
            Skip = "xvfb-run is not installed (Debian package xvfb); the window test needs it.";
        }
    }
}
