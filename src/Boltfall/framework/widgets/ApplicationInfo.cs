using System.Reflection;
using System.Runtime.InteropServices;

namespace Norvale_UI;

/// <summary>What the game knows of itself and the machine it runs on, for the version label and the support mail.</summary>
public static class ApplicationInfo
{
    /// <summary>The executable's version, as "0.1.0".</summary>
    public static string Version { get; } = ReadVersion();

    public static string Platform => RuntimeInformation.IsOSPlatform(OSPlatform.Linux) ? "LinuxPlayer" : RuntimeInformation.OSDescription;

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The machine's product name where the firmware tells it; "Desktop" otherwise.</summary>
    public static string DeviceModel
    {
        get
        {
            try
            {
                var name = File.ReadAllText("/sys/devices/virtual/dmi/id/product_name").Trim();
                return name.Length > 0 ? name : "Desktop";
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return "Desktop";
            }
        }
    }

    private static string ReadVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(ApplicationInfo).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        return informational?.Split('+')[0] ?? assembly.GetName().Version?.ToString(3) ?? "0";
    }
}
