using System.Runtime.InteropServices;

namespace Boltfall.Desktop;

/// <summary>
/// Sets environment variables that native libraries see too: .NET keeps its own copy on Unix, which the
/// GL driver (reading XDG_CACHE_HOME for its shader cache) never looks at.
/// </summary>
internal static class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsWindows() && SetEnv(name, value, 1) != 0)
        {
            throw new InvalidOperationException($"Cannot set {name} for native libraries (errno {Marshal.GetLastPInvokeError()}).");
        }
    }

    // DllImport rather than LibraryImport: the generated marshalling would need unsafe code in this project.
    [DllImport("libc", EntryPoint = "setenv", SetLastError = true)]
    private static extern int SetEnv(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
