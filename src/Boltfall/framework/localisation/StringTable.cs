using System.Globalization;
using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;
using Serilog;

namespace Norvale_UI;

/// <summary>
/// The texts of every language by id, built once at start-up from the string assets of each language, later assets
/// overriding earlier ones. A lookup reads the current language, or English for a language without a table.
/// </summary>
public sealed class StringTable : Component
{
    public List<StringDataSO>? kr = [];
    public List<StringDataSO>? en = [];
    public List<StringDataSO>? jp = [];
    public List<StringDataSO>? tw = [];

    private readonly Dictionary<string, string> _krDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _enDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _jpDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _twDic = new(StringComparer.Ordinal);
    private Dictionary<LangCodes, Dictionary<string, string>>? _stringDict;

    public static StringTable? Instance
    {
        get => GameStatics.Slot<Holder>().Instance;
        private set => GameStatics.Slot<Holder>().Instance = value;
    }

    /// <summary>The folder of each language under <paramref name="directory"/> ("En", "Kr", "Jp", "Tw").</summary>
    public static IReadOnlyList<(LangCodes Code, string Folder)> Folders { get; } =
        [(LangCodes.En, "En"), (LangCodes.Kr, "Kr"), (LangCodes.Jp, "Jp"), (LangCodes.Tw, "Tw")];

    /// <summary>
    /// A table of the CSV files in each language's folder, in file-name order. A language without a folder has no
    /// list, so <see cref="Create"/> fails as it would for any missing asset, and every lookup then shows the id.
    /// </summary>
    public static StringTable FromFolder(string directory, ILogger log)
    {
        var table = new StringTable();
        foreach (var (code, folder) in Folders)
        {
            var path = Path.Combine(directory, folder);
            List<StringDataSO>? assets = null;
            if (Directory.Exists(path))
            {
                assets = [.. Directory.GetFiles(path, "*.csv").Order(StringComparer.Ordinal).Select(file => StringDataSO.FromCsv(file, log))];
            }
            else
            {
                log.Error("String tables not found: {Path}", path);
            }
            table.SetAssets(code, assets);
        }
        return table;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Merges every asset into its language's map and keeps the table for the whole run.</summary>
    public async Task<bool> Create()
    {
        await Frame.Next();
        Fill(kr, _krDic, "Korean");
        Fill(en, _enDic, "English");
        Fill(jp, _jpDic, "Japanese");
        Fill(tw, _twDic, "Traditional Chinese");
        _stringDict = new Dictionary<LangCodes, Dictionary<string, string>>
        {
            [LangCodes.En] = _enDic,
            [LangCodes.Kr] = _krDic,
            [LangCodes.Jp] = _jpDic,
            [LangCodes.Tw] = _twDic,
        };
        Loop.Scenes.MakePersistent(Node);
        return true;
    }

    /// <summary>The text in the current language; "@" and the id when that language lacks it; empty for a blank id.</summary>
    public string Get(string? id)
    {
        if (string.IsNullOrWhiteSpace(id))
        {
            return "";
        }
        if (_stringDict is not null)
        {
            var map = _stringDict.GetValueOrDefault(LanguageDropBox.CurrentLangCode) ?? _stringDict[LangCodes.En];
            if (map.TryGetValue(id, out var value))
            {
                return value;
            }
        }
        return "@" + id;
    }

    /// <summary>The text with the values formatted into it; the text as it is when they do not fit.</summary>
    public string Get(string? id, params object?[] values)
    {
        var text = Get(id);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, values);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    private void SetAssets(LangCodes code, List<StringDataSO>? assets)
    {
        switch (code)
        {
            case LangCodes.Kr:
                kr = assets;
                break;
            case LangCodes.Jp:
                jp = assets;
                break;
            case LangCodes.Tw:
                tw = assets;
                break;
            default:
                en = assets;
                break;
        }
    }

    private static void Fill(List<StringDataSO>? assets, Dictionary<string, string> map, string language)
    {
        if (assets is null)
        {
            throw new InvalidOperationException($"There are no {language} string assets.");
        }
        foreach (var asset in assets)
        {
            ArgumentNullException.ThrowIfNull(asset);
            foreach (var entry in asset.entries)
            {
                map[entry.id] = entry.value;
            }
        }
    }

    private sealed class Holder
    {
        public StringTable? Instance;
    }
}
