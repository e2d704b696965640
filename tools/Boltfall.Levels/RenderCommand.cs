/*
 * Builds the `render` subcommand and the two options that describe a picture. Create only declares
 * the argument, options and action; the drawing happens later, when LevelsTool.Run invokes a parse
 * result that had no errors. The action then checks the path, opens a renderer for that one
 * picture and prints a line naming the result.
 */
using System.CommandLine;
using Boltfall.Levels.Rendering;

namespace Boltfall.Levels;

/// <summary>`render FILE --out PNG`: draws a level through the game's own scene and renderer, for review.</summary>
internal static class RenderCommand
{
    public const int DefaultWidth = 540;

    public static Command Create(ToolContext tool)
    {
        var file = new Argument<string>("FILE") { Description = "The level text to draw" };
        var output = OutOption("Write the picture to PNG");
        var width = WidthOption(DefaultWidth, "Draw N pixels wide");
        var command = new Command("render", $"Draw a level as the game shows it once it has slid in, into a PNG; {LevelRenderer.DisplayHint}")
        {
            file, output, width,
        };
        command.SetAction(parsed =>
        {
            // A path that is not a file ends here with the bad input code, before a renderer is
            // opened.
            var path = parsed.GetValue(file)!;
            if (!File.Exists(path))
            {
                return tool.Fail($"no such level text: {path}", ExitCodes.BadInput);
            }
            var png = parsed.GetValue(output)!;
            try
            {
                using var renderer = new LevelRenderer(tool.Content(parsed));
                renderer.Render(LevelFile.At(path), png, parsed.GetValue(width));
            }
            catch (LevelRenderException error)
            {
                // Just LevelRenderException is reported here; a ContentLoadException passes
                // through to LevelsTool.Run, which turns the default handler off and catches it.
                return tool.Fail(error.Message);
            }
            tool.Out.WriteLine($"{png}: {LevelFile.At(path).Name}, {parsed.GetValue(width)}x{LevelRenderer.HeightFor(parsed.GetValue(width))}");
            return ExitCodes.Success;
        });
        return command;
    }

    public static Option<string> OutOption(string description) => new("--out") { Description = description, HelpName = "PNG", Required = true };

    /// <summary>Pictures keep the game's portrait frame, so only their width is asked for.</summary>
    public static Option<int> WidthOption(int standard, string description)
    {
        var width = new Option<int>("--width")
        {
            Description = description + "; the height follows the game's 1080x1920 frame",
            HelpName = "N",
            DefaultValueFactory = _ => standard,
        };
        width.Validators.Add(result =>
        {
            // 64 and 4096 themselves pass; 63 or 4097 adds a parse error, so the action does not
            // run.
            if (result.GetValueOrDefault<int>() is < 64 or > 4096)
            {
                result.AddError("--width must be from 64 to 4096.");
            }
        });
        return width;
    }
}
