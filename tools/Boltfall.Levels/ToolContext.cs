using System.CommandLine;
using System.Text.Encodings.Web;
using System.Text.Json;
using Boltfall.Engine.Assets;
using Boltfall.Engine.Geometry;
using Spectre.Console;

namespace Boltfall.Levels;

/// <summary>What every command of the tool shares: where it writes, and the game's content folder it reads.</summary>
internal sealed class ToolContext(IAnsiConsole console, TextWriter error)
{
    public IAnsiConsole Console { get; } = console;

    /// <summary>Plain lines (one a problem, or JSON) go here rather than through the console, which would wrap them.</summary>
    public TextWriter Out => Console.Profile.Out.Writer;

    public TextWriter Error { get; } = error;

    /// <summary>How the commands write JSON for scripts: indented, camel-case, quotes and "≤" as they are (not for pages).</summary>
    public static JsonSerializerOptions Json { get; } = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public Option<string?> ContentDir { get; } = new("--content-dir")
    {
        Description = "Read the game's content (shape table, art, fonts) from DIR instead of the copy next to the tool",
        HelpName = "DIR",
        Recursive = true,
    };

    /// <summary>The FILE|DIR argument of the commands that take level texts.</summary>
    public static Argument<string> LevelsArgument() => new("FILE|DIR") { Description = "A level text, or a folder of them (every *.json in it)" };

    /// <summary>The --json switch, printing <paramref name="what"/> for scripts instead of text.</summary>
    public static Option<bool> JsonOption(string what) => new("--json") { Description = $"Print the results as JSON ({what}) instead of text" };

    /// <summary>The level texts a FILE|DIR names; null, said in one line, when there are none (the exit code is bad input).</summary>
    public IReadOnlyList<LevelFile>? LevelFiles(string target)
    {
        var files = LevelFile.Find(target);
        if (files is null or { Count: 0 })
        {
            Fail(files is null ? $"no such file or folder: {target}" : $"no level texts (*.json) in {target}", ExitCodes.BadInput);
            return null;
        }
        return files;
    }

    public string Content(ParseResult parsed) => Path.GetFullPath(parsed.GetValue(ContentDir) ?? Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>The game's plate shapes; a missing or broken table is a <see cref="ContentLoadException"/> naming the file.</summary>
    public ShapeTable Shapes(ParseResult parsed)
    {
        var path = Path.Combine(Content(parsed), "shapes", "shapes.json");
        try
        {
            return ShapeTable.Parse(File.ReadAllText(path), path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentLoadException(path, error.Message, error);
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/>, which calls the step it is given once per item done (from any thread), under a
    /// progress bar of <paramref name="count"/> items when <paramref name="show"/> and the console is a terminal.
    /// </summary>
    public void WithProgress(string what, int count, bool show, Action<Action> work)
    {
        if (!show || !Console.Profile.Capabilities.Interactive)
        {
            work(() => { });
            return;
        }
        Console.Progress().AutoClear(true).Start(context =>
        {
            var task = context.AddTask(what, maxValue: count);
            work(() => task.Increment(1));
        });
    }

    /// <summary>`--jobs N`: how many levels a command works on at once, one per core unless told.</summary>
    public static Option<int> JobsOption(string description)
    {
        var jobs = new Option<int>("--jobs") { Description = description, HelpName = "N", DefaultValueFactory = _ => Environment.ProcessorCount };
        jobs.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
            {
                result.AddError("--jobs must be at least 1.");
            }
        });
        return jobs;
    }

    /// <summary>Says what went wrong in one line, as "boltfall-levels: ...", and gives the exit code.</summary>
    public int Fail(string message, int code = ExitCodes.Failure)
    {
        Error.WriteLine($"boltfall-levels: {message}");
        return code;
    }
}
