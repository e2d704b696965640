/*
 * Builds the `solve` command: its action finds the level texts, loads the shape table once,
 * searches the levels in parallel and prints the results as text or JSON. SolveOne handles a
 * single level and folds a read failure into an ordinary unsolved report, so one bad text does not
 * stop the others. ReportCommand calls it too, with a different limit on states. The results come
 * back in the order of the files, and the writers and the exit code work from that one array.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Boltfall.Engine.Geometry;
using Spectre.Console;

namespace Boltfall.Levels;

/// <summary>
/// `solve FILE|DIR`: proves levels solvable by a search over the game's own model of the board (its move rules,
/// gimmicks, cover and falling plates), from a stash of 5 slots and no items. Prints each level's solution (the
/// screws' <c>Guid</c>s to tap in order) and how hard it was. A folder's levels are searched in parallel, one per
/// core (or --jobs N). Exits 0 only when every level given is proved solvable, 1 otherwise.
/// </summary>
internal static class SolveCommand
{
    public static Command Create(ToolContext tool)
    {
        var path = ToolContext.LevelsArgument();
        var json = ToolContext.JsonOption("levels, solutions, figures, totals");
        var jobs = new Option<int>("--jobs")
        {
            Description = "Search N levels at once (default: one per core)",
            HelpName = "N",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        // Parallel.For takes -1 as "no limit" and throws on 0, so both are turned away here, while
        // the command line is still being parsed.
        jobs.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
            {
                result.AddError("--jobs must be at least 1.");
            }
        });
        var maxStates = new Option<long>("--max-states")
        {
            Description = $"Give a level up after searching N states (default {LevelSolver.DefaultMaxStates})",
            HelpName = "N",
            DefaultValueFactory = _ => LevelSolver.DefaultMaxStates,
        };
        var command = new Command("solve", "Prove levels solvable by searching the game's model of the board from a stash of 5 and no items; "
            + "prints a solution (screw Guids to tap in order), states searched, dead ends and the tightest stash")
        {
            path, json, jobs, maxStates,
        };
        command.SetAction(parsed =>
        {
            var target = parsed.GetValue(path)!;
            // LevelFiles has already said what is wrong when it gives null, and it gives null for
            // an empty folder too. From here on there is at least one file, which the summary's
            // Max and the final All rely on.
            if (tool.LevelFiles(target) is not { } files)
            {
                return ExitCodes.BadInput;
            }
            // Loaded before the searches start and shared by all of them. A missing or broken
            // table therefore ends the command with an exception instead of marking each level
            // unsolved.
            var shapes = tool.Shapes(parsed);
            // Measures the whole run by the wall clock. Levels searched side by side overlap, so
            // their own times can add up to more than this.
            var clock = Stopwatch.StartNew();
            var results = SolveAll(tool, shapes, files, parsed.GetValue(jobs), parsed.GetValue(maxStates), showProgress: !parsed.GetValue(json));
            clock.Stop();
            if (parsed.GetValue(json))
            {
                WriteJson(tool, results, clock.Elapsed);
            }
            else
            {
                // The summary depends on what was named, not on how many levels were found: a
                // folder holding a single level still gets the table.
                WriteText(tool, results, clock.Elapsed, summary: Directory.Exists(target));
            }
            return results.All(result => result.Report.Solved) ? ExitCodes.Success : ExitCodes.Failure;
        });
        return command;
    }

    /// <summary>Solves one level text; one that cannot be read is not solved, and says why.</summary>
    public static SolveResult SolveOne(ShapeTable shapes, LevelFile file, long maxStates)
    {
        // Started before the file is read, so a level's time covers reading and parsing as well as
        // the search.
        var clock = Stopwatch.StartNew();
        SolveReport report;
        try
        {
            report = LevelSolver.Solve(LevelText.ParseRecords(File.ReadAllText(file.Path)), shapes, maxStates);
        }
        catch (Exception error) when (error is Newtonsoft.Json.JsonException or IOException or UnauthorizedAccessException)
        {
            // No search ran, so the solution is empty and the figures are zero; the reason carries
            // the message into the text line and the JSON. Exceptions other than these three kinds
            // are left to the caller.
            report = new SolveReport(false, [], 0, 0, 0, 0, $"the level text cannot be read: {error.Message}");
        }
        return new SolveResult(file, report, clock.Elapsed);
    }

    private static SolveResult[] SolveAll(ToolContext tool, ShapeTable shapes, IReadOnlyList<LevelFile> files, int jobs, long maxStates, bool showProgress)
    {
        // Each worker writes the slot of its own index, so no lock is needed and the order of the
        // files is kept. Parallel.For returns once all the iterations are done, so the array is
        // full when it is handed back.
        var results = new SolveResult[files.Count];
        // A single level gets no progress bar, as there would be one step to show. The step still
        // has to be called per level, as it is what moves the bar.
        tool.WithProgress("solving", files.Count, showProgress && files.Count > 1, step =>
            Parallel.For(0, files.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
            {
                results[i] = SolveOne(shapes, files[i], maxStates);
                step();
            }));
        return results;
    }

    private static void WriteText(ToolContext tool, IReadOnlyList<SolveResult> results, TimeSpan elapsed, bool summary)
    {
        foreach (var result in results)
        {
            // Printed for every level, solved or not, before any table, so a single file gives
            // exactly one line.
            tool.Out.WriteLine(result.Line);
        }
        if (!summary)
        {
            return;
        }
        var table = new Table().AddColumns("level", "file", "taps", "states", "dead ends", "tightest stash", "time", "result");
        foreach (var result in results)
        {
            var report = result.Report;
            // File names go in as Text, so brackets in them are not read as markup; the result
            // cell alone uses Markup, with fixed strings. Taps and the tightest stash show a dash
            // for an unsolved level, which has no solution for them to describe, while states and
            // dead ends still tell how far the search went.
            table.AddRow(
                new Text(result.File.Number?.ToString(CultureInfo.InvariantCulture) ?? "-"), new Text(result.File.FileName),
                new Text(report.Solved ? $"{report.Solution.Count}" : "-"), new Text($"{report.StatesSearched}"), new Text($"{report.DeadEnds}"),
                new Text(report.Solved ? $"{report.TightestStash}" : "-"), new Text($"{result.Time.TotalMilliseconds:0} ms"),
                new Markup(report.Solved ? "[green]solved[/]" : "[red]not solved[/]"));
        }
        tool.Console.Write(table);
        var failed = results.Count(result => !result.Report.Solved);
        // Max throws on an empty list, so this needs the non-empty results that the check in
        // Create ensures.
        tool.Out.WriteLine($"{results.Count} levels: {results.Count - failed} solved, {failed} not solved; "
            + $"largest search {results.Max(result => result.Report.StatesSearched)} states; {elapsed.TotalSeconds:0.00} s");
    }

    private static void WriteJson(ToolContext tool, IReadOnlyList<SolveResult> results, TimeSpan elapsed)
    {
        var failed = results.Count(result => !result.Report.Solved);
        // The member names here become the keys scripts read, in camel case: NotSolved is written
        // as "notSolved". Renaming a member, or a property whose name is taken over such as
        // StatesSearched, changes the output.
        tool.Out.WriteLine(JsonSerializer.Serialize(new
        {
            Solved = results.Count - failed,
            NotSolved = failed,
            Seconds = Math.Round(elapsed.TotalSeconds, 3),
            Levels = results.Select(result => new
            {
                result.File.Path,
                Level = result.File.Number,
                result.Report.Solved,
                result.Report.Solution,
                result.Report.StatesSearched,
                result.Report.DeadEnds,
                result.Report.TightestStash,
                result.Report.Unpredictable,
                result.Report.Reason,
                Milliseconds = Math.Round(result.Time.TotalMilliseconds, 1),
            }),
        }, ToolContext.Json));
    }
}

/// <summary>One level's search, with the time it took.</summary>
internal sealed record SolveResult(LevelFile File, SolveReport Report, TimeSpan Time)
{
    /// <summary>
    /// A solved level lists its screws in the order to tap them, separated by spaces; an unsolved
    /// one gives the reason instead and leaves out the stash.
    /// </summary>
    public string Line => Report.Solved
        ? $"{File.Name}: solved in {Report.Solution.Count} taps: {string.Join(' ', Report.Solution)} "
            + $"(states {Report.StatesSearched}, dead ends {Report.DeadEnds}, tightest stash {Report.TightestStash})"
        : $"{File.Name}: not solved: {Report.Reason} (states {Report.StatesSearched}, dead ends {Report.DeadEnds})";
}
