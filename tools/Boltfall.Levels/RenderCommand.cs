using System.CommandLine;

namespace Boltfall.Levels;

internal static class RenderCommand
{
    public static Command Create(ToolContext tool) => new("render", "todo");
}
