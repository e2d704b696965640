using Serilog;

namespace Norvale_UI;

/// <summary>A string asset: a list of texts by id, filled from one CSV file with the columns "id" and "value".</summary>
public sealed class StringDataSO
{
    public List<StringEntry> entries = [];

    public string Name { get; init; } = "";

    public void Clear() => entries.Clear();

    public void AddItem(ICsvGenerate item)
    {
        if (item is StringEntry entry)
        {
            entries.Add(entry);
        }
    }

    /// <summary>The file's texts; a row without an id or a value is logged with its file and line and left out.</summary>
    public static StringDataSO FromCsv(string path, ILogger log)
    {
        var asset = new StringDataSO { Name = Path.GetFileName(path) };
        foreach (var row in CSVReader.Read(path, skipFirstDataColumn: false, log))
        {
            var entry = new StringEntry();
            entry.FromCsv(row);
            if (entry.id.Length == 0 || entry.value.Length == 0)
            {
                log.Warning("{File}:{Line}: a text needs both an id and a value; the row is skipped", path, row.Line);
                continue;
            }
            asset.AddItem(entry);
        }
        return asset;
    }
}
