using System.Globalization;
using System.Text.RegularExpressions;
using CsvHelper;
using Serilog;

namespace Norvale_UI;

/// <summary>
/// The kit's CSV reader: a header line, then one row per record, each value typed as an int, a float or text.
/// Fields are split by CsvHelper, so quoted commas and line breaks stay in their value. A row with broken quoting or
/// an empty first field is logged with its file and line and skipped; an open quote costs only its own line.
/// </summary>
public static partial class CSVReader
{
    private static readonly CsvReaderOptions Options = CsvReaderOptions.Default with
    {
        Separator = ',',
        TrackLineNumbers = true,
        MalformedData = CsvMalformedDataHandling.Skip,
    };

    /// <param name="skipFirstDataColumn">Skips the first row after the header.</param>
    public static List<CsvRow> Read(string filePath, bool skipFirstDataColumn, ILogger? log = null)
    {
        log ??= GameServices.Log;
        if (!File.Exists(filePath))
        {
            log.Error("CSV file not found: " + filePath);
            return [];
        }
        var text = File.ReadAllText(filePath);
        var rows = new List<CsvRow>();
        string[]? headers = null;
        var firstLine = 1;
        var skipNext = skipFirstDataColumn;
        while (firstLine > 0)
        {
            firstLine = ReadFrom(text, firstLine, ref headers, rows, ref skipNext, filePath, log);
        }
        return rows;
    }

    /// <summary>Reads from a line to the end, or to an open quote; gives the line to go on from, or 0 at the end.</summary>
    private static int ReadFrom(string text, int firstLine, ref string[]? headers, List<CsvRow> rows, ref bool skipNext, string file, ILogger log)
    {
        var resumeAt = 0;
        var options = Options with
        {
            HasHeader = headers is null,
            OnMalformedRecord = record =>
            {
                var line = firstLine - 1 + (int)record.LineNumber;
                // A quote left open takes the lines after it into its field until some later quote closes it.
                if (record.Reason == CsvMalformedReason.UnterminatedQuote || record.RawRecord.AsSpan().ContainsAny('\n', '\r'))
                {
                    log.Warning("{File}:{Line}: an open quote; the row is skipped", file, line);
                    resumeAt = line + 1;
                }
                else
                {
                    log.Warning("{File}:{Line}: broken quoting ({Reason}); the row is skipped", file, line, record.Reason);
                }
            },
        };
        using var reader = CsvReader.FromText(text[StartOfLine(text, firstLine)..], options);
        headers ??= [.. reader.Headers.Select(static h => h.Trim())];
        while (reader.Read())
        {
            var line = firstLine - 1 + (int)reader.LineNumber;
            if (skipNext)
            {
                skipNext = false;
                continue;
            }
            if (reader.FieldCount == 0 || reader.GetString(0).Length == 0)
            {
                log.Warning("{File}:{Line}: the first column is empty; the row is skipped", file, line);
                continue;
            }
            var row = new CsvRow(line);
            for (var j = 0; j < Math.Min(headers.Length, reader.FieldCount); j++)
            {
                row[headers[j]] = Typed(reader.GetString(j).Trim('"').Replace("\\", "", StringComparison.Ordinal));
            }
            rows.Add(row);
        }
        return resumeAt;
    }

    /// <summary>An int when it reads as one; a plain decimal number stays text without its commas; any other number is a float.</summary>
    private static object Typed(string value)
    {
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
        {
            return whole;
        }
        if (float.TryParse(value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var number))
        {
            return PlainNumber().IsMatch(number.ToString(CultureInfo.InvariantCulture))
                ? value.Replace(",", "", StringComparison.Ordinal)
                : number;
        }
        return value;
    }

    private static int StartOfLine(string text, int line)
    {
        var index = 0;
        for (var current = 1; current < line && index < text.Length; index++)
        {
            if (text[index] == '\n' || (text[index] == '\r' && (index + 1 >= text.Length || text[index + 1] != '\n')))
            {
                current++;
            }
        }
        return Math.Min(index, text.Length);
    }

    [GeneratedRegex(@"^[0-9]+(\.[0-9]+)?([eE][+-]?[0-9]+)?$")]
    private static partial Regex PlainNumber();
}
