using System.Globalization;
using System.Text;

namespace Boltfall.Reliability.Tests.Soak;

/// <summary>What one long play went through, and the managed memory measured each time a board began to take taps.</summary>
internal sealed class SoakFigures
{
    public int Taps { get; set; }

    public int ItemUses { get; set; }

    /// <summary>Boards played, a retry's new board included.</summary>
    public int Boards { get; set; }

    /// <summary>The distinct levels among them, by the board's name ("Level_12").</summary>
    public HashSet<string> Levels { get; } = [];

    public int Clears { get; set; }

    public int Fails { get; set; }

    public int Continues { get; set; }

    public int Retries { get; set; }

    /// <summary>Levels left for the lobby after their last attempt.</summary>
    public int GaveUp { get; set; }

    /// <summary>Frames run, every one of them checked while a board was in play.</summary>
    public long Frames { get; set; }

    /// <summary>Screens the run did not expect, closed as they came, by type.</summary>
    public Dictionary<string, int> OtherScreens { get; } = [];

    public List<long> Memory { get; } = [];

    public long FirstMemory => Memory.Count > 0 ? Memory[0] : 0;

    public long LastMemory => Memory.Count > 0 ? Memory[^1] : 0;

    public double Growth => FirstMemory == 0 ? 0 : (double)(LastMemory - FirstMemory) / FirstMemory;

    public string Table(TimeSpan took)
    {
        var table = new StringBuilder();
        void Row(string name, object value) => table.AppendLine(CultureInfo.InvariantCulture, $"| {name} | {value} |");
        table.AppendLine("| figure | value |").AppendLine("|---|---|");
        Row("taps", Taps);
        Row("item uses", ItemUses);
        Row("boards / distinct levels", $"{Boards} / {Levels.Count}");
        Row("clears / fails / continues / retries / gave up", $"{Clears} / {Fails} / {Continues} / {Retries} / {GaveUp}");
        Row("frames checked", Frames);
        Row("other screens closed", OtherScreens.Count == 0 ? "none" : string.Join(", ", OtherScreens.Select(s => $"{s.Key} {s.Value}")));
        Row("memory after the first / last board", string.Create(CultureInfo.InvariantCulture, $"{FirstMemory / 1e6:0.0} MB / {LastMemory / 1e6:0.0} MB ({Growth:+0.0%;-0.0%})"));
        Row("time", string.Create(CultureInfo.InvariantCulture, $"{took.TotalSeconds:0} s"));
        return table.ToString();
    }
}
