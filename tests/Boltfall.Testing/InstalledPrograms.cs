namespace Boltfall.Testing;

/// <summary>Programs on the PATH that window tests need; a test without them is skipped, saying which package brings them.</summary>
public static class InstalledPrograms
{
    public static bool XvfbRun { get; } = Find("xvfb-run") is not null;

    public static bool Xdotool { get; } = Find("xdotool") is not null;

    public static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(directory => Path.Combine(directory, program))
            .FirstOrDefault(File.Exists);
}
