/*
 * Builds the `report` command, whose action picks the numbered level texts of a folder, solves
 * them in parallel and turns each readable one into a set of figures. The figures are grouped into
 * bands, and the bands feed the JSON, the console table and the Markdown file, while the plot is
 * drawn from the figures level by level. Solving goes through SolveCommand.SolveOne, so both
 * commands judge a level with the same search, here under its own limit on states. Standard output
 * is written before the two optional files, and the exit code is settled last.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Boltfall.Levels.Generation;
using Boltfall.Levels.Rendering;
using Spectre.Console;

namespace Boltfall.Levels;

/// <summary>
/// `report DIR`: how difficulty runs along a folder's levels. Solves every level (in parallel, as `solve` does) and
/// prints, per band of levels, the mean plates, screws, layers, colours and boxes, the gimmicks seen, the mean states
/// searched and dead ends and the tightest stash; `--plot PNG` draws the ramp level by level, `--table MD` writes
/// the band table as Markdown, `--json` prints every level's figures. Exits 1 when a level is not proved solvable.
/// </summary>
internal static class ReportCommand
{
    /// <summary>
    /// The headings of both the console table and the Markdown table. Row builds its cells by
    /// position, so a column added, dropped or moved here needs the same change there.
    /// </summary>
    private static readonly string[] Columns = ["levels", "hard", "plates", "screws", "layers", "colours", "boxes", "gimmicks", "states", "dead ends", "tightest stash"];

    public static Command Create(ToolContext tool)
    {
        var folder = new Argument<string>("DIR") { Description = "A folder of level texts (every *.json named by its level number)" };
        var band = new Option<int>("--band") { Description = "Levels per row of the table", HelpName = "N", DefaultValueFactory = _ => 10 };
        band.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
            {
                result.AddError("--band must be at least 1.");
            }
        });
        var plot = new Option<string?>("--plot") { Description = "Draw the ramp, level by level, into PNG", HelpName = "PNG" };
        var markdown = new Option<string?>("--table") { Description = "Write the band table as Markdown into FILE", HelpName = "FILE" };
        var json = ToolContext.JsonOption("every level's figures and the bands");
        var jobs = ToolContext.JobsOption("Solve N levels at once (default: one per core)");
        var command = new Command("report", "Solve a folder's levels and show how difficulty runs along them: a table per band of levels, "
            + "a plot (--plot) and a Markdown table (--table)")
        {
            folder, band, plot, markdown, json, jobs,
        };
        command.SetAction(parsed =>
        {
            var path = parsed.GetValue(folder)!;
            // The folder test comes first because LevelFile.Find takes a single file too, which
            // this command refuses. After it, a folder with no level texts, or with none that
            // carries a number, is bad input as well.
            if (!Directory.Exists(path) || LevelFile.Find(path) is not { Count: > 0 } found || found.All(file => file.Number is null))
            {
                return tool.Fail(Directory.Exists(path) ? $"no numbered level texts (NNNN.json) in {path}" : $"no such folder: {path}", ExitCodes.BadInput);
            }
            // Texts without a number are left out quietly: they have no place along the ramp, and
            // since the exit code compares against this filtered list, they do not make the report
            // fail.
            var files = found.Where(file => file.Number is not null).ToList();
            var shapes = tool.Shapes(parsed);
            // One slot per file, written by index, so the workers need no lock and the figures
            // keep the order of the files whichever search ends first. A slot left null marks a
            // level whose text could not be read.
            var figures = new LevelFigures?[files.Count];
            tool.WithProgress("solving", files.Count, !parsed.GetValue(json), step =>
                Parallel.For(0, files.Count, new ParallelOptions { MaxDegreeOfParallelism = parsed.GetValue(jobs) }, i =>
                {
                    // The search may visit ten times the states the generator allows by default
                    // before it gives a level up. SolveOne turns an unreadable text into an
                    // unsolved report instead of throwing, so the text is read again below to
                    // learn whether there are records to measure.
                    var result = SolveCommand.SolveOne(shapes, files[i], Boltfall.Levels.Generation.LevelGenerator.DefaultMaxStates * 10);
                    figures[i] = Read(files[i]) is { } level ? LevelFigures.Of(files[i].Number!.Value, level, result.Report, shapes) : null;
                    step();
                }));
            // Unreadable levels drop out before the banding, so they weigh on no mean. Their
            // absence shows up again in the count compared at the end.
            var levels = figures.Where(level => level is not null).Select(level => level!).ToList();
            var bands = DifficultyBand.Of(levels, parsed.GetValue(band));
            // This goes out before the files are written, so a plot or table that cannot be
            // written still leaves the results printed.
            if (parsed.GetValue(json))
            {
                tool.Out.WriteLine(JsonSerializer.Serialize(new { Levels = levels, Bands = bands }, ToolContext.Json));
            }
            else
            {
                WriteTable(tool, bands);
            }
            try
            {
                if (parsed.GetValue(markdown) is { } table)
                {
                    File.WriteAllText(table, Markdown(bands));
                }
                if (parsed.GetValue(plot) is { } png)
                {
                    // The content folder supplies the font for the plot's text, so --content-dir
                    // affects this step as well as the shape table.
                    DifficultyPlot.Write(levels, png, Path.Combine(tool.Content(parsed), "fonts", "Quicksand-Bold.ttf"));
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or LevelRenderException)
            {
                // Returns with the general failure code, before the unsolved levels are listed.
                return tool.Fail(error.Message);
            }
            var unsolved = levels.Where(level => !level.Solved).Select(level => level.Level).ToList();
            foreach (var number in unsolved)
            {
                tool.Error.WriteLine($"boltfall-levels: level {number} is not proved solvable");
            }
            // A level that could not be read has no figures and so is not among the unsolved; the
            // second test catches it. With 10 files of which 9 were read and solved, unsolved is
            // empty but 9 is not 10, and the command fails.
            return unsolved.Count == 0 && levels.Count == files.Count ? ExitCodes.Success : ExitCodes.Failure;
        });
        return command;
    }

    /// <summary>
    /// Gives null for a text that cannot be opened or parsed, under the same exceptions SolveOne
    /// treats as unreadable. Other exceptions pass through.
    /// </summary>
    private static LevelData? Read(LevelFile file)
    {
        try
        {
            return LevelText.ParseRecords(File.ReadAllText(file.Path));
        }
        catch (Exception error) when (error is Newtonsoft.Json.JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// The cells of one band, in the order of Columns. A band without gimmicks shows a dash, so the
    /// cell is not blank.
    /// </summary>
    private static string[] Row(DifficultyBand band) =>
    [
        $"{band.First}-{band.Last}", $"{band.Hard}", Format(band.Plates), Format(band.Screws), Format(band.Layers), Format(band.Colours), Format(band.Boxes),
        band.Gimmicks.Count == 0 ? "-" : string.Join(' ', band.Gimmicks), Format(band.States), Format(band.DeadEnds), $"{band.TightestStash}",
    ];

    /// <summary>
    /// One decimal below 100 and none from there on: 12.34 gives "12.3" and 250.4 gives "250". The
    /// test is on the unrounded value, so 99.96 gives "100.0". The invariant culture keeps the
    /// decimal point the same on every machine.
    /// </summary>
    private static string Format(double value) => value.ToString(value >= 100 ? "0" : "0.0", CultureInfo.InvariantCulture);

    private static void WriteTable(ToolContext tool, IReadOnlyList<DifficultyBand> bands)
    {
        var table = new Table().AddColumns(Columns);
        foreach (var band in bands)
        {
            // Text cells are shown literally, whereas plain strings would be parsed as Spectre
            // markup, where square brackets have a meaning.
            table.AddRow([.. Row(band).Select(cell => new Text(cell))]);
        }
        tool.Console.Write(table);
    }

    private static string Markdown(IReadOnlyList<DifficultyBand> bands)
    {
        var text = new StringBuilder();
        text.Append("| ").AppendJoin(" | ", Columns).Append(" |\n");
        // The rule under the headings that makes this a Markdown table: an opening bar, then " ---
        // |" once per column, so it follows the length of Columns by itself.
        text.Append('|').AppendJoin("", Columns.Select(_ => " --- |")).Append('\n');
        foreach (var band in bands)
        {
            text.Append("| ").AppendJoin(" | ", Row(band)).Append(" |\n");
        }
        return text.ToString();
    }
}
