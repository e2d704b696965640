using System.CommandLine;

namespace Boltfall.Levels;

internal static class ContactSheetCommand
{
    public static Command Create(ToolContext tool) => new("contact-sheet", "todo");
}
