using System.Globalization;
using System.Text;

namespace Boltfall.Reliability.Tests.Soak;

/// <summary>What one long play went through, and the managed memory measured in the lobby after the first level and after each further part of the taps.</summary>
internal sealed class SoakFigures
{
    private readonly SortedDictionary<ItemType, (int Pressed, int TookEffect)> _uses = [];

    public int Taps { get; set; }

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

    /// <summary>Times the last level was cleared and the game went on to replay earlier ones.</summary>
    public int AllCleared { get; set; }

    /// <summary>Boards locked by play until the items were handed out again.</summary>
    public int Rehanded { get; set; }

    /// <summary>Frames run, every one of them checked while a board was in play.</summary>
    public long Frames { get; set; }

    /// <summary>Screens the run did not expect, closed as they came, by type.</summary>
    public Dictionary<string, int> OtherScreens { get; } = [];

    /// <summary>Errors and exceptions the game logged.</summary>
    public int Errors { get; set; }

    /// <summary>The board check that stopped the run (a screw lost or doubled, a hole filled twice, a gimmick astray), none when it ran to its end.</summary>
    public string? Fault { get; set; }

    public List<long> Memory { get; } = [];

    public long FirstMemory => Memory.Count > 0 ? Memory[0] : 0;

    public long LastMemory => Memory.Count > 0 ? Memory[^1] : 0;

    public double Growth => FirstMemory == 0 ? 0 : (double)(LastMemory - FirstMemory) / FirstMemory;

    /// <summary>Counts a press of an item held, and whether it took effect.</summary>
    public void Used(ItemType item, bool tookEffect)
    {
        var (pressed, took) = _uses.GetValueOrDefault(item);
        _uses[item] = (pressed + 1, took + (tookEffect ? 1 : 0));
    }

    public string Table(TimeSpan took)
    {
        var table = new StringBuilder();
        void Row(string name, object value) => table.AppendLine(CultureInfo.InvariantCulture, $"| {name} | {value} |");
        table.AppendLine("| figure | value |").AppendLine("|---|---|");
        Row("taps", Taps);
        Row("item uses, took effect / pressed", _uses.Count == 0 ? "none" : string.Join(", ", _uses.Select(use => $"{use.Key} {use.Value.TookEffect} / {use.Value.Pressed}")));
        Row("boards / distinct levels", $"{Boards} / {Levels.Count}");
        Row("clears / fails / continues / retries / gave up", $"{Clears} / {Fails} / {Continues} / {Retries} / {GaveUp}");
        Row("last level cleared, replays begun", AllCleared);
        Row("boards locked by play, items handed again", Rehanded);
        Row("frames run, each checked", Frames);
        Row("other screens closed", OtherScreens.Count == 0 ? "none" : string.Join(", ", OtherScreens.Select(s => $"{s.Key} {s.Value}")));
        Row("errors and exceptions logged", Errors);
        Row("screws lost / doubled, holes filled twice", Fault ?? "none");
        Row("memory in the lobby after the first level / the last measured", string.Create(CultureInfo.InvariantCulture, $"{FirstMemory / 1e6:0.0} MB / {LastMemory / 1e6:0.0} MB ({Growth:+0.0%;-0.0%})"));
        Row("time", string.Create(CultureInfo.InvariantCulture, $"{took.TotalSeconds:0} s"));
        return table.ToString();
    }
}
