using System.Diagnostics;
using Boltfall.Testing;

namespace Boltfall.Levels.Tests;

/// <summary>The built tool run as its own process on the shipped content, as a developer runs it, under xvfb-run when it draws.</summary>
internal static class ToolProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    public static ToolRun Run(bool underXvfb, params string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(underXvfb ? "xvfb-run" : dotnet) { RedirectStandardOutput = true, RedirectStandardError = true };
        var command = underXvfb ? ["-a", "-s", "-screen 0 1280x1024x24", dotnet] : Array.Empty<string>();
        foreach (var argument in command.Concat([Path.Combine(AppContext.BaseDirectory, "boltfall-levels.dll"), .. args, "--content-dir", ShippedContent.Directory]))
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment.Remove("DISPLAY");
        start.Environment["MESA_SHADER_CACHE_DISABLE"] = "true"; // it would land in the user's home
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        var error = tool.StandardError.ReadToEndAsync();
        if (!tool.WaitForExit(Timeout))
        {
            tool.Kill(entireProcessTree: true);
            Assert.Fail($"boltfall-levels {string.Join(' ', args)} did not finish in {Timeout}");
        }
        return new ToolRun(tool.ExitCode, output.Result, error.Result);
    }
}
