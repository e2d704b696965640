/*
 * Defines the contact-sheet command, which checks its folder, finds the level files and hands them
 * to ContactSheet to draw into one PNG. Bad input ends the action before drawing begins; a level
 * that cannot be drawn ends it through tool.Fail.
 */
using System.CommandLine;
using Boltfall.Levels.Rendering;

namespace Boltfall.Levels;

/// <summary>`contact-sheet DIR --out PNG`: every level of a folder drawn as `render` draws it, in a numbered grid.</summary>
internal static class ContactSheetCommand
{
    public static Command Create(ToolContext tool)
    {
        var folder = new Argument<string>("DIR") { Description = "A folder of level texts (every *.json in it, in level order)" };
        var output = RenderCommand.OutOption("Write the sheet to PNG");
        var width = RenderCommand.WidthOption(ContactSheet.DefaultCellWidth, "Draw each level N pixels wide");
        var columns = new Option<int>("--columns") { Description = "Levels in a row", HelpName = "N", DefaultValueFactory = _ => 5 };
        // Zero or a negative count is refused while parsing, so the action does not run with a
        // grid that has no columns.
        columns.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
            {
                result.AddError("--columns must be at least 1.");
            }
        });
        var command = new Command("contact-sheet", $"Draw every level of a folder, each with its number, in one PNG grid for review; {LevelRenderer.DisplayHint}")
        {
            folder, output, width, columns,
        };
        command.SetAction(parsed =>
        {
            var path = parsed.GetValue(folder)!;
            // The folder is tested first, so Find is not called on a missing one; past this check,
            // files holds at least one level.
            if (!Directory.Exists(path) || LevelFile.Find(path) is not { Count: > 0 } files)
            {
                // Both failures arrive here, so the folder is tested again to choose the message.
                return tool.Fail(Directory.Exists(path) ? $"no level texts (*.json) in {path}" : $"no such folder: {path}", ExitCodes.BadInput);
            }
            var png = parsed.GetValue(output)!;
            try
            {
                // The drawn callback goes into Write to move the bar, whose length is the number
                // of files.
                tool.WithProgress("drawing", files.Count, show: true, drawn =>
                    ContactSheet.Write(tool.Content(parsed), files, png, parsed.GetValue(width), parsed.GetValue(columns), drawn));
            }
            catch (LevelRenderException error)
            {
                return tool.Fail(error.Message);
            }
            tool.Out.WriteLine($"{png}: {files.Count} levels");
            return ExitCodes.Success;
        });
        return command;
    }
}
