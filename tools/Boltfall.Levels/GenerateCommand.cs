/*
 * Defines the generate command, which makes a range of levels from a seed, writes the successful
 * ones as files and reports on the range. The action checks the range and the folder, then
 * GenerateAll runs one shared LevelGenerator over the numbers in parallel. Its array has a slot
 * per level, and a slot left null means that level could not be made. From those slots come the
 * made and missing lists, which WriteText or WriteJson prints and which decide the exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Boltfall.Engine.Geometry;
using Boltfall.Levels.Generation;
using Spectre.Console;

namespace Boltfall.Levels;

/// <summary>
/// `generate --from N --to M --seed S [--out DIR]`: makes levels N to M along the difficulty ramp, each a picture of
/// plates kept only once the solver proves it can be cleared, and writes them as NNNN.json. The same seed gives the
/// same files, byte for byte. Levels are made in parallel, one per core (or --jobs N), under a progress bar; a table
/// (or `--json`) sums them up. Exits 1 when a level could not be made.
/// </summary>
internal static class GenerateCommand
{
    public static Command Create(ToolContext tool)
    {
        var from = new Option<int>("--from") { Description = "The first level to make", HelpName = "N", DefaultValueFactory = _ => 1 };
        var to = new Option<int>("--to") { Description = "The last level to make", HelpName = "M", Required = true };
        var seed = new Option<ulong>("--seed") { Description = "The seed: the same seed makes the same levels", HelpName = "S", DefaultValueFactory = _ => 1UL };
        var output = new Option<string>("--out") { Description = "Write the levels into DIR (made if missing)", HelpName = "DIR", DefaultValueFactory = _ => "." };
        var json = ToolContext.JsonOption("every level's figures, picture and tries");
        var jobs = ToolContext.JobsOption("Make N levels at once (default: one per core)");
        // Bounds the solver's work on a single try, not on a whole level, which may take several
        // tries.
        var maxStates = new Option<long>("--max-states")
        {
            Description = $"Give up proving a try after searching N states (default {LevelGenerator.DefaultMaxStates}; a level early on the ramp allows fewer)",
            HelpName = "N",
            DefaultValueFactory = _ => LevelGenerator.DefaultMaxStates,
        };
        // Checks --from by itself; the comparison with --to needs both values and waits for the
        // action. Together they ensure a range of at least one level, starting at 1 or above.
        from.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
            {
                result.AddError("--from must be at least 1.");
            }
        });
        var command = new Command("generate", "Make levels along the difficulty ramp (plates, layers, colours, boxes, then each gimmick from the level that "
            + "announces it), each proved solvable by the solver, as NNNN.json; the same seed gives the same files")
        {
            from, to, seed, output, json, jobs, maxStates,
        };
        command.SetAction(parsed =>
        {
            var (first, last) = (parsed.GetValue(from), parsed.GetValue(to));
            if (last < first)
            {
                return tool.Fail($"--to ({last}) comes before --from ({first})", ExitCodes.BadInput);
            }
            var folder = parsed.GetValue(output)!;
            // Made before any level is generated, so a path that cannot be a folder, such as the
            // name of an existing file, fails before the long work.
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return tool.Fail($"cannot make {folder}: {error.Message}", ExitCodes.BadInput);
            }
            var shapes = tool.Shapes(parsed);
            var generator = new LevelGenerator(shapes, parsed.GetValue(seed), parsed.GetValue(maxStates));
            // The clock covers generating and writing the files, not loading the shapes or
            // printing the report.
            var clock = Stopwatch.StartNew();
            var levels = GenerateAll(tool, generator, first, last, parsed.GetValue(jobs), folder, showProgress: !parsed.GetValue(json));
            clock.Stop();
            // The array is in level order whatever order the workers finished in, so both lists
            // come out ascending.
            var made = levels.Where(level => level is not null).Select(level => level!).ToList();
            // Slot number - first belongs to that level: with --from 5, level 7 is in slot 2.
            var missing = Enumerable.Range(first, last - first + 1).Where(number => levels[number - first] is null).ToList();
            if (parsed.GetValue(json))
            {
                WriteJson(tool, shapes, generator.Seed, made, missing, clock.Elapsed);
            }
            else
            {
                WriteText(tool, shapes, made, missing, clock.Elapsed);
            }
            // One missing level is enough for exit code 1, though the levels that were made are
            // already written and reported.
            return missing.Count == 0 ? ExitCodes.Success : ExitCodes.Failure;
        });
        return command;
    }

    /// <summary>Makes and writes every level, the highest (the slowest) first so the cores stay busy to the end.</summary>
    private static GeneratedLevel?[] GenerateAll(ToolContext tool, LevelGenerator generator, int first, int last, int jobs, string folder, bool showProgress)
    {
        // Both ends count, so 10 to 12 gives 12 - 10 + 1 = 3 slots.
        var levels = new GeneratedLevel?[last - first + 1];
        tool.WithProgress("generating", levels.Length, showProgress, step =>
            Parallel.ForEach(Enumerable.Range(first, levels.Length).Reverse(), new ParallelOptions { MaxDegreeOfParallelism = jobs }, number =>
            {
                // Null means no try succeeded: no file is written and the slot stays null.
                // Generate is called from several threads on the same generator, so it must not
                // depend on the order of the calls.
                if (generator.Generate(number) is { } level)
                {
                    // The number is padded to four digits, so level 7 becomes 0007.json, and a
                    // longer number keeps its full length.
                    File.WriteAllText(Path.Combine(folder, $"{number:0000}.json"), level.Text);
                    // A number belongs to a single iteration, so workers write to different slots
                    // and need no lock.
                    levels[number - first] = level;
                }
                // Counted for failed levels too, so the bar reaches its full length; the call
                // comes from the worker threads.
                step();
            }));
        return levels;
    }

    private static void WriteText(ToolContext tool, ShapeTable shapes, IReadOnlyList<GeneratedLevel> made, IReadOnlyList<int> missing, TimeSpan elapsed)
    {
        var table = new Table().AddColumns("level", "picture", "plates", "screws", "layers", "colours", "boxes", "gimmicks", "hard", "states", "dead ends", "stash", "tries");
        foreach (var level in made)
        {
            // The figures are worked out from the level and its solver report, by the same call
            // WriteJson uses, so table and JSON agree.
            var figures = LevelFigures.Of(level.Number, level.Level, level.Report, shapes);
            table.AddRow(Cells(figures.Level, level.Motif, figures.Plates, figures.Screws, figures.Layers, figures.Colours, figures.Boxes,
                figures.Gimmicks.Count == 0 ? "-" : string.Join(' ', figures.Gimmicks), figures.Hard ? "hard" : "", figures.States, figures.DeadEnds,
                figures.TightestStash, level.Tries));
        }
        // With nothing made, the table would be bare headings, so it is left out and the lines for
        // missing levels follow directly.
        if (made.Count > 0)
        {
            tool.Console.Write(table);
        }
        foreach (var number in missing)
        {
            tool.Out.WriteLine($"level {number}: no try of {LevelGenerator.MaxTries} made a level that keeps the rules and solves");
        }
        // Made and missing together are the whole range: 10 levels with one failure print as "10
        // levels: 9 made, 1 not made".
        tool.Out.WriteLine($"{made.Count + missing.Count} levels: {made.Count} made, {missing.Count} not made; {elapsed.TotalSeconds:0.0} s");
    }

    /// <summary>
    /// Wraps the values in Text because Spectre.Console reads plain strings as markup, where square
    /// brackets have a meaning. The invariant culture keeps numbers the same on machines with other
    /// regional settings.
    /// </summary>
    private static Text[] Cells(params object[] values) => [.. values.Select(value => new Text(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""))];

    /// <summary>
    /// Made is a count, while NotMade lists the level numbers themselves. Seconds is measured, so
    /// this output can differ between runs of one seed even when the level files do not.
    /// </summary>
    private static void WriteJson(ToolContext tool, ShapeTable shapes, ulong seed, IReadOnlyList<GeneratedLevel> made, IReadOnlyList<int> missing, TimeSpan elapsed) =>
        tool.Out.WriteLine(JsonSerializer.Serialize(new
        {
            Seed = seed,
            Made = made.Count,
            NotMade = missing,
            Seconds = Math.Round(elapsed.TotalSeconds, 2),
            Levels = made.Select(level => new { Figures = LevelFigures.Of(level.Number, level.Level, level.Report, shapes), Picture = level.Motif, level.Tries }),
        }, ToolContext.Json));
}
