/*
 * Builds the `validate` command: its action finds the level texts, makes one LevelValidator over
 * the shape table, runs it on the files in parallel and prints what it found as text or JSON. A
 * level passes when its list of problems is empty, and the verdicts, totals and exit code all
 * follow from that. Results stay in the order of the files, so the output does not depend on which
 * check ends first.
 */
using System.CommandLine;
using System.Text.Json;
using Boltfall.Levels.Validation;
using Spectre.Console;

namespace Boltfall.Levels;

/// <summary>
/// `validate FILE|DIR`: checks level texts against every rule a level keeps and names each broken one (level,
/// record, rule). A folder's levels are checked in parallel, one per core, under a progress bar, and summed up
/// in a table; `--json` prints the same for scripts. Exits 1 when any level failed.
/// </summary>
internal static class ValidateCommand
{
    public static Command Create(ToolContext tool)
    {
        var path = ToolContext.LevelsArgument();
        var json = ToolContext.JsonOption("levels, their problems, totals");
        // The help text takes the rule names from the validator, so a rule added to its list
        // appears here without an edit. TextRule is put in front by hand because it is a name kept
        // apart from that list.
        var command = new Command("validate", "Check level texts against every rule a level must keep: " + string.Join(", ",
            new[] { LevelValidator.TextRule }.Concat(LevelValidator.Rules.Select(rule => rule.Name))))
        {
            path, json,
        };
        command.SetAction(parsed =>
        {
            var target = parsed.GetValue(path)!;
            // The message has been written by the time this is null. An empty folder ends here
            // too, so the results below hold at least one level.
            if (tool.LevelFiles(target) is not { } files)
            {
                return ExitCodes.BadInput;
            }
            // One validator serves all the workers at once, so Validate and the rules it runs must
            // not keep state that changes from level to level.
            var validator = new LevelValidator(tool.Shapes(parsed));
            var results = ValidateAll(tool, validator, files, showProgress: files.Count > 1 && !parsed.GetValue(json));
            if (parsed.GetValue(json))
            {
                WriteJson(tool, results);
            }
            else
            {
                WriteText(tool, results, summary: Directory.Exists(target));
            }
            return results.All(result => result.Passed) ? ExitCodes.Success : ExitCodes.Failure;
        });
        return command;
    }

    private static LevelResult[] ValidateAll(ToolContext tool, LevelValidator validator, IReadOnlyList<LevelFile> files, bool showProgress)
    {
        // Filled by index from several threads: no two workers share a slot, and the array is
        // complete once Parallel.For returns.
        var results = new LevelResult[files.Count];
        tool.WithProgress("validating", files.Count, showProgress, step =>
            Parallel.For(0, files.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
            {
                results[i] = validator.Validate(files[i]);
                step();
            }));
        return results;
    }

    private static void WriteText(ToolContext tool, IReadOnlyList<LevelResult> results, bool summary)
    {
        // Problems come first, one line each, so they can be read or filtered apart from the
        // table. A level that passed adds no line here.
        foreach (var result in results)
        {
            foreach (var problem in result.Problems)
            {
                tool.Out.WriteLine(result.Line(problem));
            }
        }
        if (!summary)
        {
            // Without a summary the target was a single file, so the first result is the one to
            // report.
            tool.Out.WriteLine($"{results[0].File.Name}: {Verdict(results[0])}");
            return;
        }
        var table = new Table().AddColumns("level", "file", "plates", "screws", "boxes", "result");
        foreach (var result in results)
        {
            // Null when the text could not be read. The interpolated cells below then come out
            // blank, so an unread level is not shown as having 0 plates.
            var size = result.Size;
            // The verdict is escaped because it sits inside a markup string; the other cells are
            // Text and need no escaping.
            table.AddRow(
                new Text(result.File.Number?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"), new Text(result.File.FileName),
                new Text($"{size?.Plates}"), new Text($"{size?.Screws}"), new Text($"{size?.Boxes}"),
                new Markup(result.Passed ? "[green]passed[/]" : $"[red]{Markup.Escape(Verdict(result))}[/]"));
        }
        tool.Console.Write(table);
        var failed = results.Count(result => !result.Passed);
        tool.Out.WriteLine($"{results.Count} levels: {results.Count - failed} passed, {failed} failed");
    }

    /// <summary>
    /// Gives "passed", "failed, 1 problem" or "failed, 3 problems"; the single-file line and the
    /// table share this wording.
    /// </summary>
    private static string Verdict(LevelResult result) =>
        result.Passed ? "passed" : $"failed, {result.Problems.Count} problem{(result.Problems.Count == 1 ? "" : "s")}";

    private static void WriteJson(ToolContext tool, IReadOnlyList<LevelResult> results)
    {
        var failed = results.Count(result => !result.Passed);
        // The problems are the same as in the text output but split into record, rule and message,
        // so scripts need not take lines apart. Size is written as null for a level that could not
        // be read.
        tool.Out.WriteLine(JsonSerializer.Serialize(new
        {
            Passed = results.Count - failed,
            Failed = failed,
            Levels = results.Select(result => new
            {
                result.File.Path,
                Level = result.File.Number,
                result.Passed,
                result.Size,
                Problems = result.Problems.Select(problem => new { problem.Record, problem.Rule, problem.Message }),
            }),
        }, ToolContext.Json));
    }
}
