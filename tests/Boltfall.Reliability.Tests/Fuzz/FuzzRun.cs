using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Boltfall.Reliability.Tests.Fuzz;

/// <summary>
/// Feeds a loader broken copies of its seeds, the mutations taken in turn, and sorts each ending. An input that crashes
/// is written out under a name that says which loader it broke, ready to be kept as a regression file.
/// </summary>
public static partial class FuzzRun
{
    /// <summary>The longest one input may take before it counts as a hang.</summary>
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(1);

    // How long to wait for an input that hangs before giving up on the loader altogether.
    private static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(30);

    private static readonly Mutation[] Mutations = Enum.GetValues<Mutation>();

    public static Figures Run(string name, int count, int seed)
    {
        GameStatics.BeginRun();
        using var loader = Loaders.Make(name);
        var figures = new Figures(name);
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var mutation = Mutations[i % Mutations.Length];
            var input = loader.Break(loader.Seeds[random.Next(loader.Seeds.Count)], mutation, random);
            var (result, took, created) = Feed(loader, input);
            figures.Add(result, took, created);
            if (result.Ending == Ending.Crash)
            {
                figures.Crashes.Add($"{mutation}: {result.Detail} (kept as {Keep(name, loader.Extension, input)})");
            }
        }
        return figures;
    }

    /// <summary>One input through the loader, timed, with what it read checked against the allow-list.</summary>
    public static (Result Result, TimeSpan Took, int Created) Feed(FuzzedLoader loader, byte[] input)
    {
        var clock = new Stopwatch();
        var feed = Task.Run(() => Guarded(loader, input, clock));
        if (!feed.Wait(GiveUp))
        {
            throw new TimeoutException($"The loader has not finished one input in {GiveUp.TotalSeconds} s.");
        }
        var took = clock.Elapsed;
        var result = feed.Result;
        var census = new TypeCensus(loader.AllowedTypes);
        if (census.Check(result.Read) is { } stray)
        {
            result = Result.Crash("a type outside the allow-list was made: " + stray);
        }
        else if (result.Ending == Ending.Refused && OutsideAllowList(result.Detail, loader.AllowedTypes) is { } resolved)
        {
            result = Result.Crash($"the binder resolved {resolved}, outside the allow-list, leaving the type check to the serializer");
        }
        else if (took > HangLimit)
        {
            result = Result.Crash($"the input took {took.TotalMilliseconds:F0} ms");
        }
        return (result, took, census.Created);
    }

    /// <summary>
    /// The type a refusal says the serializer found incompatible with its slot, when it is not on the allow-list: the
    /// binder gave it out, where it should have refused the name itself.
    /// </summary>
    private static string? OutsideAllowList(string detail, IReadOnlySet<Type> allowed) =>
        IncompatibleType().Match(detail) is { Success: true } match && !allowed.Any(t => t.FullName == match.Groups[1].Value)
            ? match.Groups[1].Value
            : null;

    [GeneratedRegex("Type specified in JSON '([^,']+)")]
    private static partial Regex IncompatibleType();

    /// <summary>An error's message with those of the errors it wraps, where a binder's refusal ends up.</summary>
    public static string Messages(Exception error) =>
        error.InnerException is { } inner ? error.Message + " <- " + Messages(inner) : error.Message;

    private static Result Guarded(FuzzedLoader loader, byte[] input, Stopwatch clock)
    {
        try
        {
            loader.Place(input);
            clock.Start();
            var result = loader.Feed();
            clock.Stop();
            return result;
        }
        catch (Exception error)
        {
            return Result.Crash(error.GetType().Name + ": " + error.Message + Environment.NewLine + error.StackTrace);
        }
    }

    /// <summary>Writes a crashing input beside the test output: "loader.hash.ext", the form the regression folder keeps.</summary>
    private static string Keep(string name, string extension, byte[] input)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "fuzz-findings");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, $"{name}.{Convert.ToHexStringLower(SHA256.HashData(input))[..12]}{extension}");
        File.WriteAllBytes(path, input);
        return path;
    }
}
