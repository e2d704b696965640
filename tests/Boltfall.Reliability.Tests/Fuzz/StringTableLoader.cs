/*
 * Feeds damaged copies of the shipped string tables to their reader. Break turns a seed into
 * damaged bytes, Place writes them over the one table file in a temporary folder, and Feed reads
 * that file, so Place has to come first. Feed judges by what was kept and logged: an entry with an
 * empty id or value is a crash even if a warning was logged, a warning or worse is otherwise a
 * fallback, and silence means accepted.
 */
using System.Text;
using Boltfall.Testing;
using Norvale_UI;
using Serilog.Events;

namespace Boltfall.Reliability.Tests.Fuzz;

/// <summary>
/// The string tables' CSV files through the string asset reader. A broken row is logged with its file and line and left
/// out; what is kept must be whole: every text with both its id and its value.
/// </summary>
public sealed class StringTableLoader : FuzzedLoader
{
    private static readonly string[] Fields =
        ["", "\"", "\"\"\"", "\"open", "a,b", "\\", "\r", "\n", "\0", "{0}", "{9999999999}", "@", "2147483648", "1e400", "-0", "NaN", "id", "value"];

    private readonly TempDirectory _folder = new();

    public StringTableLoader() =>
        Seeds = [.. StringTable.Folders.SelectMany(f => Directory.GetFiles(ShippedContent.File(Path.Combine("strings", f.Folder)), "*.csv"))
            .Order(StringComparer.Ordinal).Select(File.ReadAllText)];


    public override string Extension => ".csv";

    public override IReadOnlyList<string> Seeds { get; }

    /// <summary>CSV has no members or types: rows stand in for members and broken fields for wrong values.</summary>
    public override byte[] Break(string seed, Mutation mutation, Random random)
    {
        var lines = seed.Split('\n').ToList();
        // Drawn before the switch, so byte damage uses up a draw too; moving it would change what
        // a fixed random seed produces.
        var line = random.Next(lines.Count);
        switch (mutation)
        {
            case Mutation.BitFlip:
                return ByteDamage.FlipBits(Encoding.UTF8.GetBytes(seed), random);
            case Mutation.Truncation:
                return ByteDamage.Truncate(Encoding.UTF8.GetBytes(seed), random);
            case Mutation.DeletedMember:
                lines.RemoveAt(line);
                break;
            case Mutation.DuplicatedMember:
                // The index is drawn before the copy goes in, so the copy lands above an existing
                // line, never after the last.
                lines.Insert(random.Next(lines.Count), lines[line]);
                break;
            case Mutation.WrongType:
            case Mutation.HugeNumber:
                lines[line] = ReplaceField(lines[line], Fields[random.Next(Fields.Length)], random);
                break;
            case Mutation.DeepNesting:
                lines[line] = ReplaceField(lines[line], new string('"', random.Next(1, 5000)) + new string(',', random.Next(0, 5000)), random);
                break;
            case Mutation.TypeName:
                // The quotes are not doubled for CSV, and a name such as "GimmickDataIce,
                // Boltfall.Game" brings a comma of its own into the row.
                lines[line] = ReplaceField(lines[line], $"{{\"$type\":\"{TypeNames.Pick(random)}\"}}", random);
                break;
        }
        return Encoding.UTF8.GetBytes(string.Join('\n', lines));
    }

    private string TablePath => _folder.File("table.csv");

    public override void Place(byte[] input) => File.WriteAllBytes(TablePath, input);

    public override Result Feed()
    {
        var log = new LogCapture();
        var asset = StringDataSO.FromCsv(TablePath, log.Logger);
        if (asset.entries.Find(static e => e.id.Length == 0 || e.value.Length == 0) is { } broken)
        {
            return Result.Crash($"a text without its id or value was kept: '{broken.id}' = '{broken.value}'");
        }
        var warnings = log.Events.Where(static e => e.Level >= LogEventLevel.Warning).ToList();
        return warnings.Count == 0 ? new Result(Ending.Accepted, asset) : new Result(Ending.Fallback, asset, warnings[0].RenderMessage());
    }

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }

    private static string ReplaceField(string line, string field, Random random)
    {
        // Splits at every comma, quoted or not, so a quoted text holding a comma can lose one part
        // and keep an unmatched quote.
        var fields = line.Split(',');
        fields[random.Next(fields.Length)] = field;
        return string.Join(',', fields);
    }
}
