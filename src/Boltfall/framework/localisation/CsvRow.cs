namespace Norvale_UI;

/// <summary>One data row of a CSV file: header name to value (an int, a float or text), and the line it starts on.</summary>
public sealed class CsvRow(int line) : Dictionary<string, object>(StringComparer.Ordinal)
{
    /// <summary>The 1-based line of the file where the row starts.</summary>
    public int Line { get; } = line;
}
