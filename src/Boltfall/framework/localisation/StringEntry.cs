using System.Globalization;

namespace Norvale_UI;

/// <summary>One text of a string table: its id and its value.</summary>
public sealed class StringEntry : ICsvGenerate
{
    public string id = "";

    public string value = "";

    /// <summary>Takes the row's "id", and its "value" with the white space around it removed.</summary>
    public void FromCsv(IReadOnlyDictionary<string, object> row)
    {
        id = Text(row, "id");
        value = Text(row, "value").Trim();
    }

    private static string Text(IReadOnlyDictionary<string, object> row, string column) =>
        row.TryGetValue(column, out var cell) ? Convert.ToString(cell, CultureInfo.InvariantCulture) ?? "" : "";
}
