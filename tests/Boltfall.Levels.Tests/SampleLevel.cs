using Newtonsoft.Json.Linq;

namespace Boltfall.Levels.Tests;

/// <summary>
/// A small level that keeps every rule: a blue square frame (sqaurehole_3x3, its opening 1.3 across) with three red
/// screws on its ring, Guids 1 to 3, and one red box of three plain holes. Tests break one thing in it.
/// </summary>
internal static class SampleLevel
{
    public const string Text = """
        { "Level": 7, "IsHard": false,
          "ItemSet": [ { "Position": { "x": 0, "y": 0, "z": 0 }, "ZAxisOrder": 0,
                         "Acryl": { "Rotation": { "x": 0, "y": 0, "z": 0 }, "Scale": { "x": 1, "y": 1, "z": 1 }, "Type": 39, "Color": 6 },
                         "Screws": [ { "Position": { "x": -1.05, "y": 1.05, "z": 0 }, "Type": 2, "Gimmicks": [], "ZAxisOrder": 0, "Guid": 1 },
                                     { "Position": { "x": 1.05, "y": 1.05, "z": 0 }, "Type": 2, "Gimmicks": [], "ZAxisOrder": 0, "Guid": 2 },
                                     { "Position": { "x": 0, "y": -1.05, "z": 0 }, "Type": 2, "Gimmicks": [], "ZAxisOrder": 0, "Guid": 3 } ] } ],
          "Boxes": [ { "Order": 0, "HoleCount": 3, "StarHoleCount": 0, "Type": 2 } ] }
        """;

    /// <summary>The sample with one change made to its JSON.</summary>
    public static string With(Action<JObject> change)
    {
        var level = JObject.Parse(Text);
        change(level);
        return level.ToString();
    }

    public static JObject Screw(JObject level, int index) => (JObject)level["ItemSet"]![0]!["Screws"]![index]!;

    public static void AddGimmick(JObject level, int screw, string gimmick) => ((JArray)Screw(level, screw)["Gimmicks"]!).Add(JObject.Parse(gimmick));
}
