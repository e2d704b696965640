namespace Norvale_UI;

/// <summary>A record that fills itself from a CSV row.</summary>
public interface ICsvGenerate
{
    void FromCsv(IReadOnlyDictionary<string, object> row);
}
