namespace Boltfall.Levels.Generation;

/// <summary>
/// Gives the screws their colours and makes the boxes: the box queue takes the colours in turn, three screws each,
/// and the screws are coloured along the peel order so that each box's screws come free together; then pairs of
/// screws close in that order swap colours, more and further apart the harder the level, so the player must look
/// ahead and lean on the stash. Star boxes take a star screw of their colour.
/// </summary>
internal static class ColourPlan
{
    public const int HolesPerBox = 3;

    private static readonly CommonType[] Colours = Enum.GetValues<CommonType>();

    /// <summary>The boxes, in queue order; the screws' colours and star marks are set on <paramref name="screws"/>.</summary>
    public static List<BoxData> Apply(LevelRecipe recipe, IReadOnlyList<ScrewData> screws, IReadOnlyList<int> order, SeededRandom random)
    {
        var boxes = screws.Count / HolesPerBox;
        var palette = Colours.ToList();
        random.Shuffle(palette);
        var colours = palette.Take(Math.Min(recipe.Colours, boxes)).ToList();
        var queue = Enumerable.Range(0, boxes).Select(b => colours[b % colours.Count]).ToList();
        random.Shuffle(queue);
        Spread(queue);
        var colourAt = Enumerable.Range(0, screws.Count).Select(i => queue[i / HolesPerBox]).ToArray();
        for (var swap = recipe.Stray * screws.Count / 8; swap > 0; swap--)
        {
            var i = random.Next(screws.Count);
            var j = i + random.Between(1, recipe.Stray + 1);
            if (j < screws.Count)
            {
                (colourAt[i], colourAt[j]) = (colourAt[j], colourAt[i]);
            }
        }
        for (var i = 0; i < order.Count; i++)
        {
            screws[order[i]].Type = colourAt[i];
        }
        var records = queue.Select((colour, b) => new BoxData { Order = b, HoleCount = HolesPerBox, Type = colour }).ToList();
        MarkStars(recipe.StarBoxes, records, screws, order, random);
        return records;
    }

    /// <summary>Moves boxes so that no two of one colour follow each other where another order allows it.</summary>
    private static void Spread(List<CommonType> queue)
    {
        for (var i = 1; i < queue.Count; i++)
        {
            if (queue[i] != queue[i - 1])
            {
                continue;
            }
            var other = queue.FindIndex(i + 1, colour => colour != queue[i - 1]);
            if (other > 0)
            {
                (queue[i], queue[other]) = (queue[other], queue[i]);
            }
        }
    }

    private static void MarkStars(int starBoxes, List<BoxData> boxes, IReadOnlyList<ScrewData> screws, IReadOnlyList<int> order, SeededRandom random)
    {
        var picked = Enumerable.Range(0, boxes.Count).ToList();
        random.Shuffle(picked);
        foreach (var b in picked.Take(Math.Min(starBoxes, boxes.Count)))
        {
            // The screw of the box's colour nearest the box's turn in the peel order carries the star.
            var star = order.Select((screw, place) => (Screw: screws[screw], Place: place))
                .Where(item => item.Screw.Type == boxes[b].Type && item.Screw.Gimmicks!.Count == 0)
                .OrderBy(item => Math.Abs(item.Place - b * HolesPerBox - 1)).Select(item => item.Screw).FirstOrDefault();
            if (star is not null)
            {
                star.Gimmicks!.Add(new GimmickData { Type = GimmickType.Star });
                boxes[b].StarHoleCount = 1;
            }
        }
    }
}
