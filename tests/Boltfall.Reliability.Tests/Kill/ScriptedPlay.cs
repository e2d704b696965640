using System.Globalization;

namespace Boltfall.Reliability.Tests.Kill;

/// <summary>
/// One run of the game the harness kills: its command line, its script, and the range of progress it can save,
/// starting from the progress last saved. The runs outlast their scripts (far more frames than a script takes), so the
/// kill lands on a running game; only the language change ends its run, as the game restarts into the new language.
/// </summary>
public sealed record ScriptedPlay(string Name, string[] Script, Func<Progress, Random, ScriptedPlay.Run> Prepare, bool EndsItself = false)
{
    /// <summary>A run that outlasts any kill moment the harness picks.</summary>
    public const int Frames = 100_000;

    private const int Level = 0, Gold = 1, Stash = 2, Hearts = 6;

    /// <summary>The arguments of one run and the lowest and highest progress it can leave saved.</summary>
    public sealed record Run(string[] Arguments, Progress Lowest, Progress Highest);

    public static readonly ScriptedPlay[] All =
    [
        // Level 1 solved screw by screw, its reward claimed, level 2 opened: one level up and 20 gold.
        new("clear", [.. new[] { 1, 3, 5, 2, 4, 6 }.Select(static (guid, i) => $"at {60 + 30 * i} tap-screw {guid}"),
                "at 211 wait-screen UIGameClear", "at 300 tap-button btnRewardClaim"],
            static (saved, _) =>
            {
                var start = saved.With(Level, 1);
                return new(["--level", "1"], start, start.With(Level, 2).With(Gold, start.Gold + DataDefine.COST_CLEAR_NORMAL_REWARD));
            }),
        // Level 5 tapped back to front: the stash fills and the level fails.
        new("fail", [.. new[] { 12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1 }.Select(static (guid, i) => $"at {60 + 25 * i} tap-screw {guid}")],
            static (saved, _) =>
            {
                var start = saved.With(Level, 5);
                return new(["--level", "5"], start.With(Hearts, start.Hearts - 1), start);
            }),
        // Level 2 retried twice from the HUD, a heart each, from a full row of hearts.
        new("retry", ["at 60 tap-screw 1", "at 100 tap-button UIBtnRetry", "at 300 tap-screw 2", "at 340 tap-button UIBtnRetry"],
            static (saved, _) =>
            {
                var start = saved.With(Level, 2).With(Hearts, 5);
                return new(["--level", "2", "--set", "Player.Heart=5"], start.With(Hearts, 3), start);
            }),
        // From the lobby's settings the language set to Japanese and confirmed: the choice stored, the game restarting.
        new("language", ["at 5 tap-button openSetting_Modal", "at 6 wait-screen Setting_Modal",
                "at 60 tap-button LanguageDropBox", "at 70 tap-button Option_2", "at 71 wait-screen MessageModal", "at 110 tap-button btns0"],
            static (saved, _) =>
            {
                var start = saved.With(Level, 3);
                return new(["--set", "Player.Level=3", "--lang", "En"], start, start); // the run in English, so Japanese is a change
            }, EndsItself: true),
        // At level 14 the empty stash button opens its offer: three bought for gold, then one used.
        new("buy", ["at 90 use-item ItemStashAdder", "at 91 wait-screen PurchaseItem", "at 131 tap-button PurchaseItemBtn", "at 331 use-item ItemStashAdder"],
            static (saved, random) =>
            {
                var gold = random.Next(DataDefine.COST_ITEM_STASHADDER, 3 * DataDefine.COST_ITEM_STASHADDER);
                var start = saved.With(Level, 14).With(Gold, gold).With(Stash, 0);
                string[] arguments = ["--level", "14", "--set", $"Player.Gold={gold.ToString(CultureInfo.InvariantCulture)}", "--set", "Player.ItemStash=0"];
                return new(arguments, start.With(Gold, gold - DataDefine.COST_ITEM_STASHADDER), start.With(Stash, 3));
            }),
    ];
}
