/*
 * Checks how the difficulty recipes from LevelRamp grow over levels 1 to 200. The two growth tests
 * run once for each measure in Asked, looking it up by name, and treat normal and hard levels
 * apart because a hard level may rise above the ones after it. The others pin down which levels
 * are hard and when a gimmick first appears.
 */
using Boltfall.Levels.Generation;

namespace Boltfall.Levels.Tests;

public sealed class LevelRampTests
{
    /// <summary>
    /// A new entry here is picked up by both growth tests through Measures. The key is also the
    /// wording used in their failure messages.
    /// </summary>
    private static readonly Dictionary<string, Func<LevelRecipe, double>> Asked = new()
    {
        ["plates"] = recipe => recipe.Plates,
        ["colours"] = recipe => recipe.Colours,
        ["stray from the peel order"] = recipe => recipe.Stray,
        ["screws per plate"] = recipe => recipe.ScrewsPerPlate,
        ["states the proof may search"] = recipe => recipe.Search,
    };

    public static TheoryData<string> Measures => [.. Asked.Keys];

    [Theory]
    [MemberData(nameof(Measures))]
    public void A_normal_level_asks_at_least_as_much_as_any_normal_level_before_it(string measure)
    {
        var value = Asked[measure];
        var normal = Enumerable.Range(1, 200).Select(level => LevelRamp.For(level, 1)).Where(recipe => !recipe.IsHard).ToList();

        // Comparing neighbours is enough: if no step falls, no later level lies below an earlier
        // one.
        for (var i = 1; i < normal.Count; i++)
        {
            Assert.True(value(normal[i]) >= value(normal[i - 1]), $"{measure} falls from level {normal[i - 1].Level} to {normal[i].Level}");
        }
        // A measure that stays flat would pass the loop, so the last level must also ask for
        // strictly more than the first.
        Assert.True(value(normal[^1]) > value(normal[0]), $"{measure} never grows");
    }

    [Theory]
    [MemberData(nameof(Measures))]
    public void A_hard_level_asks_at_least_as_much_as_the_levels_around_it(string measure)
    {
        var value = Asked[measure];
        foreach (var hard in Enumerable.Range(1, 200).Where(LevelRamp.IsHard))
        {
            // Looking at the next level covers the previous one too. Hard levels are ten apart, so
            // both neighbours are normal, and the test above keeps the later of them at least as
            // high as the earlier.
            Assert.True(value(LevelRamp.For(hard, 1)) >= value(LevelRamp.For(hard + 1, 1)), $"hard level {hard} asks less {measure} than the next");
        }
    }

    [Fact]
    public void Hard_levels_come_every_tenth_level_from_15_on()
    {
        Assert.Equal([15, 25, 35, 45, 55, 65, 75, 85, 95, 105, 115, 125, 135, 145, 155, 165, 175, 185, 195],
            Enumerable.Range(1, 200).Where(LevelRamp.IsHard));
    }

    [Fact]
    public void A_gimmick_is_the_only_one_its_debut_asks_for_and_none_is_asked_for_before_its_debut()
    {
        foreach (var (kind, debut) in GimmickDebuts.Levels)
        {
            var recipe = LevelRamp.For(debut, 1);
            Assert.Equal(kind, recipe.Debut);
            // The star is the exception: a recipe asks for it through StarBoxes, not through
            // Gimmicks, so its debut has an empty gimmick table.
            Assert.Equal(kind == GimmickKind.Star ? [] : [kind], recipe.Gimmicks.Keys);
            Assert.Equal(kind == GimmickKind.Star, recipe.StarBoxes > 0);
            // Looks at the levels from 1 up to the one before the debut; a debut on level 1 would
            // leave nothing to look at.
            Assert.DoesNotContain(Enumerable.Range(1, debut - 1).Select(level => LevelRamp.For(level, 1)),
                earlier => earlier.Gimmicks.ContainsKey(kind) || kind == GimmickKind.Star && earlier.StarBoxes > 0);
        }
    }
}
