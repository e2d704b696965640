using System.Diagnostics;
using System.Globalization;

namespace Boltfall.Reliability.Tests.Fuzz;

/// <summary>What one loader's run came to: inputs by ending and by mutation, the binders' refusals and creations, the slowest input.</summary>
public sealed class Figures(string loader)
{
    private readonly Dictionary<Ending, int> _endings = Enum.GetValues<Ending>().ToDictionary(static e => e, static _ => 0);
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    public int Inputs { get; private set; }

    public int BinderRefusals { get; private set; }

    public int BinderCreations { get; private set; }

    public TimeSpan Slowest { get; private set; }

    public List<string> Crashes { get; } = [];

    public int this[Ending ending] => _endings[ending];

    public void Add(Result result, TimeSpan took, int created)
    {
        Inputs++;
        _endings[result.Ending]++;
        BinderCreations += created;
        if (result.Ending == Ending.Refused && IsBinderRefusal(result.Detail))
        {
            BinderRefusals++;
        }
        Slowest = took > Slowest ? took : Slowest;
    }

    /// <summary>A table row: loader, inputs, accepted, refused, fallback, crash, binder refusals, creations, slowest ms, seconds.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"| {loader} | {Inputs} | {this[Ending.Accepted]} | {this[Ending.Refused]} | {this[Ending.Fallback]} | {this[Ending.Crash]} | {BinderRefusals} | {BinderCreations} | {Slowest.TotalMilliseconds:F0} | {_clock.Elapsed.TotalSeconds:F1} |");

    // The words the level-record binder and the settings allow-list refuse a "$type" with.
    private static bool IsBinderRefusal(string detail) =>
        detail.Contains("is not a gimmick record", StringComparison.Ordinal) || detail.Contains("is not a registered settings type", StringComparison.Ordinal);
}
