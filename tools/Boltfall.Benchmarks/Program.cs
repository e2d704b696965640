using BenchmarkDotNet.Running;

namespace Boltfall.Benchmarks;

/// <summary>Micro-benchmarks of the game's hot paths; pass the content folder first, then BenchmarkDotNet's options.</summary>
internal static class Program
{
    private static void Main(string[] args)
    {
        BoardBuildBenchmark.Content = Path.GetFullPath(args.Length > 0 ? args[0] : "content");
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Skip(1).ToArray());
    }
}
