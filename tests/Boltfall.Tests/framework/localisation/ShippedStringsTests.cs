/*
 * Reads the CSV files in the content folder, one sub-folder for each entry of StringTable.Folders,
 * without running the game. It compares them with each other, with the ids that a regular
 * expression finds in the game's source, and with the glyphs of the two fonts. A new text, id or
 * language name that lacks its counterpart therefore fails here.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Boltfall.Testing;
using Norvale_UI;
using System.Text;
using SkiaSharp;

namespace Boltfall.Tests.framework.localisation;

/// <summary>The shipped tables: complete in every language, naming every text id the code asks for, drawable by the game's fonts.</summary>
public sealed partial class ShippedStringsTests
{
    private static readonly string Strings = ShippedContent.File("strings");

    /// <summary>
    /// The files of a language are merged into one set, so an id repeated across them counts once.
    /// Complaints about rows are dropped here and are checked by the test for skipped rows.
    /// </summary>
    private static Dictionary<string, HashSet<string>> IdsByLanguage() => StringTable.Folders.ToDictionary(
        static f => f.Folder,
        static f => Directory.GetFiles(Path.Combine(Strings, f.Folder), "*.csv")
            .SelectMany(file => StringDataSO.FromCsv(file, Serilog.Core.Logger.None).entries.Select(static e => e.id)).ToHashSet());

    /// <summary>Every string literal of the game's code that has the form of a text id.</summary>
    private static SortedSet<string> IdsNamedInCode()
    {
        // The source is found relative to the content directory, so these tests need the source
        // tree beside it.
        var source = Path.Combine(ShippedContent.Directory, "..", "src", "Boltfall");
        var ids = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match match in TextId().Matches(File.ReadAllText(file)))
            {
                ids.Add(match.Groups[1].Value);
            }
        }
        return ids;
    }

    [Fact]
    public void Every_language_has_the_same_ids_and_every_id_the_code_names()
    {
        var tables = IdsByLanguage();
        var named = IdsNamedInCode();
        // A known id guards the scan: if the path or the pattern stopped matching, the set would
        // be empty and the check for missing ids would pass without checking anything.
        Assert.Contains("message_app_restart", named);

        foreach (var (language, ids) in tables)
        {
            // English is the yardstick. Both sides are sorted because the sets have no order of
            // their own.
            Assert.Equal(tables["En"].Order(), ids.Order());
            Assert.Empty(named.Where(id => !ids.Contains(id)).Select(id => $"{language}: {id}"));
        }
    }

    [Fact]
    public void No_row_of_the_shipped_tables_is_skipped()
    {
        var log = new LogCapture();

        // The loader reports through the logger it is given, so an empty capture means that it had
        // nothing to say about any row.
        StringTable.FromFolder(Strings, log.Logger);

        Assert.Empty(log.Events);
    }

    [Fact]
    public void Every_character_of_the_tables_is_in_the_latin_font_or_the_cjk_subset()
    {
        using var latin = new SKFont(SKTypeface.FromFile(ShippedContent.File("fonts/Quicksand-Bold.ttf")));
        using var cjk = new SKFont(SKTypeface.FromFile(ShippedContent.File("fonts/NotoSansCJK-Subset.otf")));
        // The language names come from the settings screen and not from the tables, so they are
        // added by hand.
        var texts = StringTable.Folders
            .SelectMany(f => Directory.GetFiles(Path.Combine(Strings, f.Folder), "*.csv"))
            .SelectMany(file => StringDataSO.FromCsv(file, Serilog.Core.Logger.None).entries.Select(static e => e.value))
            .Concat(Boltfall.Scenes.Screens.SettingModalScreen.LanguageNames);

        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var text in texts)
        {
            // Runes keep a surrogate pair together as one character, where single chars would be
            // looked up as two halves.
            var runes = text.EnumerateRunes();
            foreach (var rune in runes)
            {
                // Glyph 0 is a font's sign for a missing character. One of the two fonts having
                // the character is enough.
                if (!Rune.IsWhiteSpace(rune) && latin.GetGlyph(rune.Value) == 0 && cjk.GetGlyph(rune.Value) == 0)
                {
                    missing.Add($"U+{rune.Value.ToString("X4", CultureInfo.InvariantCulture)} {rune}");
                }
            }
        }

        Assert.Empty(missing);
    }

    /// <summary>
    /// Only a whole literal with one of these prefixes is found, such as "btn_confirm". An id put
    /// together at run time, as in $"btn_{name}", is not, and an id with a new prefix is checked
    /// only once the prefix is added here.
    /// </summary>
    [GeneratedRegex("\"((?:btn|message|setting|lobby|adview|mail|lang|continue)_[a-zA-Z0-9_]+)\"")]
    private static partial Regex TextId();
}
