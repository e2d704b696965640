/*
 * Tests the CSV reader and the string asset built on it, using small files written to a temporary
 * directory. The File helper writes a text and returns its path, which the test hands to
 * CSVReader.Read or StringDataSO.FromCsv together with a capturing logger. Bad rows cost only
 * themselves, so tests compare both the rows that survive and the exact messages, with path and
 * line number.
 */
using Boltfall.Testing;
using Norvale_UI;
using Serilog.Events;

namespace Boltfall.Tests.framework.localisation;

public sealed class CsvReaderTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly LogCapture _log = new();

    public void Dispose() => _dir.Dispose();

    private string File(string text, string name = "texts.csv")
    {
        var path = _dir.File(name);
        // The full name is needed because File alone means this helper inside the class.
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void Quoted_commas_and_line_breaks_stay_in_their_value_and_values_are_typed()
    {
        var path = File("id,value,count\nintro,\"Tap a screw, then another\",3\nbody,\"Two\nlines\",1.5\nbig,\"1,000\",-2.5\n");

        var rows = CSVReader.Read(path, skipFirstDataColumn: false, _log.Logger);

        Assert.Equal(["intro", "body", "big"], rows.Select(static r => r["id"]));
        Assert.Equal("Tap a screw, then another", rows[0]["value"]);
        Assert.Equal("Two\nlines", rows[1]["value"]);
        Assert.Equal([3, "1.5", -2.5f], rows.Select(static r => r["count"]));
        Assert.Equal("1000", rows[2]["value"]);
        Assert.Equal([2, 3, 5], rows.Select(static r => r.Line));
    }

    [Fact]
    public void An_open_quote_costs_only_its_own_line_and_is_logged_with_file_and_line()
    {
        // If the open quote ran on to the next quote mark, in the last row, it would swallow the
        // row "next"; its presence in the result shows that reading resumes on the following line.
        var path = File("id,value\nfirst,One\nbroken,\"never closed\nnext,After\nlast,\"End, quoted\"\n");

        var rows = CSVReader.Read(path, skipFirstDataColumn: false, _log.Logger);

        Assert.Equal(["first", "next", "last"], rows.Select(static r => r["id"]));
        Assert.Equal("End, quoted", rows[2]["value"]);
        Assert.Equal([$"\"{path}\":3: an open quote; the row is skipped"], _log.Messages(LogEventLevel.Warning));
    }

    [Fact]
    public void A_row_without_an_id_or_a_value_is_logged_and_left_out_of_the_strings()
    {
        var path = File("id,value\n,No id\nempty,\nblank,   \ngood,  Fine  \nshort\n");

        var asset = StringDataSO.FromCsv(path, _log.Logger);

        Assert.Equal([("good", "Fine")], asset.entries.Select(static e => (e.id, e.value)));
        Assert.Equal(
            [$"\"{path}\":2: the first column is empty; the row is skipped", $"\"{path}\":3: a text needs both an id and a value; the row is skipped",
             $"\"{path}\":4: a text needs both an id and a value; the row is skipped", $"\"{path}\":6: a text needs both an id and a value; the row is skipped"],
            _log.Messages(LogEventLevel.Warning));
    }

    /// <summary>
    /// The same single-row file gives 0 or 1 rows depending on the flag; a header alone and a
    /// wholly empty file both give none rather than throwing.
    /// </summary>
    [Theory]
    [InlineData("id,value\nonly,row\n", true, 0)]
    [InlineData("id,value\nonly,row\n", false, 1)]
    [InlineData("id,value\n", false, 0)]
    [InlineData("", false, 0)]
    public void The_flag_skips_the_first_row_after_the_header_and_a_file_without_rows_gives_none(string text, bool skipFirst, int count)
    {
        Assert.Equal(count, CSVReader.Read(File(text), skipFirst, _log.Logger).Count);
    }

    [Fact]
    public void A_missing_file_gives_no_rows_and_says_so()
    {
        // Only the path is made here, without the File helper, so nothing exists at it.
        var path = _dir.File("missing.csv");

        Assert.Empty(CSVReader.Read(path, skipFirstDataColumn: false, _log.Logger));
        Assert.Equal(["CSV file not found: " + path], _log.Messages(LogEventLevel.Error));
    }
}
