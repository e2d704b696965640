/*
 * Turns script text into a Script. Parse strips comments and blank lines and passes the words of
 * what remains to ParseStep, which checks the frame and picks the reader registered for the
 * command. ParseStep and the readers report trouble as FormatException without knowing the file;
 * Parse adds file and line and rethrows it as ScriptException, so the first such line ends the
 * parse and no partial script is returned. Commands must be registered before parsing.
 */
using System.Globalization;

namespace Boltfall.Desktop.Scripting;

/// <summary>
/// Reads scripts of lines "at FRAME COMMAND ARGUMENTS...", with blank lines and '#' comments. Commands are
/// registered by name, each with its own argument reader, which throws <see cref="FormatException"/> to
/// say what is wrong with its arguments.
/// </summary>
internal sealed class ScriptParser
{
    /// <summary>
    /// Ordinal keys make command names case-sensitive: "Tap" does not find "tap".
    /// </summary>
    private readonly Dictionary<string, Func<IReadOnlyList<string>, ScriptCommand>> _commands = new(StringComparer.Ordinal);

    /// <summary>A parser that knows every command of the game's scripts.</summary>
    public static ScriptParser CreateDefault()
    {
        var parser = new ScriptParser();
        parser.Register("tap", TapCommand.Parse);
        parser.Register("tap-screw", TapScrewCommand.Parse);
        parser.Register("set-clock", SetClockCommand.Parse);
        parser.Register("expect-scene", ExpectSceneCommand.Parse);
        parser.Register("tap-button", TapButtonCommand.Parse);
        parser.Register("expect-screen", ExpectScreenCommand.Parse);
        parser.Register("expect-text", ExpectTextCommand.Parse);
        parser.Register("expect-nodes", ExpectNodesCommand.Parse);
        parser.Register("wait-screen", WaitScreenCommand.Parse);
        parser.Register("quit", QuitCommand.Parse);
        parser.Register("grant", GrantCommand.Parse);
        parser.Register("use-item", UseItemCommand.Parse);
        return parser;
    }

    /// <summary>
    /// Add throws ArgumentException on a name already taken, so a command cannot be silently
    /// replaced.
    /// </summary>
    public void Register(string name, Func<IReadOnlyList<string>, ScriptCommand> read) => _commands.Add(name, read);

    public Script ParseFile(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException($"{path}: cannot read the script: {error.Message}");
        }
        return Parse(path, lines);
    }

    public Script Parse(string file, IEnumerable<string> lines)
    {
        var steps = new List<ScriptStep>();
        var number = 0;
        foreach (var line in lines)
        {
            // Counted before blank lines are skipped, so the number in an error matches the line
            // in the file.
            number++;
            // The cut is at the first '#' wherever it stands, with no escape, so an argument
            // cannot contain one.
            var content = line.Split('#', 2)[0];
            var words = content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }
            try
            {
                steps.Add(ParseStep(words, number));
            }
            catch (FormatException problem)
            {
                throw new ScriptException($"{file}:{number}: {problem.Message}");
            }
        }
        return new Script(steps, file);
    }

    /// <summary>Reads a coordinate or other number of a command's arguments.</summary>
    public static float ReadNumber(string word, string what) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"{what} must be a number, got '{word}'");

    private ScriptStep ParseStep(string[] words, int line)
    {
        if (words[0] != "at" || words.Length < 3)
        {
            throw new FormatException("expected 'at FRAME COMMAND ...'");
        }
        // NumberStyles.None allows digits only, so "+5" and "-1" fail to parse, while "0" parses
        // and is refused by the range check.
        if (!long.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            throw new FormatException($"FRAME must be a whole number from 1, got '{words[1]}'");
        }
        if (!_commands.TryGetValue(words[2], out var read))
        {
            throw new FormatException($"unknown command '{words[2]}' (known: {string.Join(", ", _commands.Keys.Order())})");
        }
        // The reader gets the words after the command name, an empty array for "at 10 quit", so it
        // must check the count itself. Frame order between lines is not checked here.
        return new ScriptStep(frame, read(words[3..]), line);
    }
}
