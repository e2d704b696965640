/*
 * Checks two box-choosing rules, one of which leaves out the full test, against a table of small
 * boards written as text. Each row's text is split into boxes, Box turns every piece into a
 * FakeBox with real BoxHole components, and a FakeScrew of the row's colour and kind is offered to
 * both rules. The row gives the index of the box each rule must hand back, or null when no box
 * fits. The fakes answer only what choosing a box needs, and most of their other members throw, so
 * a rule that reached further would fail its row.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;

namespace Boltfall.Tests.board;

/// <summary>Which current box takes a screw: the first of its colour, not full, with a free hole of its kind.</summary>
public sealed class BoxChoiceTests
{
    private readonly LogicPartsBoxValidateCtr _rules = new();

    /// <summary>Boxes as "colour:holes" with the taken holes in brackets, star holes first: "Blue:**[*]", "Red:[-]--".</summary>
    public static TheoryData<string, string, bool, int?, int?> Cases => new()
    {
        // current boxes, screw colour, star screw, box that takes it (index or none), with the not-full test dropped
        { "Red:---", "Red", false, 0, 0 },
        { "Red:---", "Blue", false, null, null },
        { "Red:*--", "Red", true, 0, 0 },
        { "Red:[-][-]-", "Red", true, null, null },
        { "Red:*[-][-]", "Red", false, null, null },
        { "Blue:[-][-][-] Blue:---", "Blue", false, 1, 1 },
        { "Red:--- Red:---", "Red", false, 0, 0 },
        { "Blue:[*]-- Blue:*--", "Blue", true, 1, 1 },
        { "", "Red", false, null, null },
    };

    /// <summary>
    /// The two expected indexes agree in each row, since a full box has no free hole either and the
    /// hole test alone passes over it. In "Blue:[-][-][-] Blue:---" both rules skip box 0 and give
    /// 1. In "Red:[-][-]-" a star screw gets nothing, because the one free hole is plain.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_first_fitting_current_box_takes_the_screw(string boxes, string color, bool star, int? expected, int? ignoringFull)
    {
        // Dropping empty entries turns the "" row into a list of no boxes. Without it the split
        // would yield one empty text, and Box would fail looking for the part after the colon.
        var current = boxes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Box).ToList<IBoxModelView>();
        var screw = new FakeScrew(Enum.Parse<CommonType>(color), star);

        var fits = _rules.CanAddScrewToBox(current, screw, out var box);
        _rules.CanAddScrewToBoxNoFull(current, screw, out var boxIgnoringFull);

        Assert.Equal(expected is not null, fits);
        // Compared by reference, so with two boxes alike, as in "Red:--- Red:---", only the first
        // one passes. A null index expects a null box.
        Assert.Same(expected is { } i ? current[i] : null, box);
        Assert.Same(ignoringFull is { } j ? current[j] : null, boxIgnoringFull);
    }

    /// <summary>
    /// Builds a box from "colour:holes", keeping the holes in text order. The colour must be a
    /// CommonType name, and the colon is required even when no hole follows.
    /// </summary>
    private static FakeBox Box(string text)
    {
        var (color, holes) = (text.Split(':')[0], text.Split(':')[1]);
        var box = new FakeBox(Enum.Parse<CommonType>(color));
        for (var i = 0; i < holes.Length; i++)
        {
            // A taken hole spans three characters and a free one a single character. For "[*]-", i
            // goes from 0 to 1 to read the star, the step after AddScrew moves it to the closing
            // bracket at 2, and the loop's own step lands on the "-" at 3.
            var taken = holes[i] == '[';
            var kind = taken ? holes[++i] : holes[i];
            var hole = new Node($"hole{box.BoxHoles.Count}").AddComponent(new BoxHole());
            // The kind is set before a screw goes in, so the hole is already a star or plain hole
            // when it is filled.
            hole.Initialize(kind == '*');
            if (taken)
            {
                // The screw that fills the hole has the box's colour and the hole's kind, so a
                // taken hole looks as it would after a proper move.
                hole.AddScrew(new FakeScrew(box.Type, kind == '*'));
                i++;
            }
            box.BoxHoles.Add(hole);
        }
        return box;
    }

    private sealed class FakeBox(CommonType type) : IBoxModelView
    {
        public int Order => 0;

        public int Star => BoxHoles.Count(hole => hole.HasStar);

        public bool IsAnimationPlay { get; set; }

        public bool IsAllCompleted => false;

        public CommonType Type => type;

        public SpriteRenderer? TopSpriteRenderer => null;

        public List<BoxHole> BoxHoles { get; } = [];

        public Transform Transform { get; } = new Node("box").Transform;

        public void Initialize()
        {
        }

        /// <summary>
        /// A box without holes counts as full here, because TrueForAll is true for an empty list.
        /// </summary>
        public bool IsFullBox() => BoxHoles.TrueForAll(hole => !hole.IsEmptyBoxHole());

        /// <summary>
        /// Choosing a box must not fill it: a rule that tried to place the screw would end the test
        /// with this exception.
        /// </summary>
        public void AddScrew(IScrew screw) => throw new NotSupportedException();

        public void AddScrewFromStash(IScrew screw) => throw new NotSupportedException();

        public void PlaySfxToMove()
        {
        }

        /// <summary>
        /// Counts the holes still free, not the holes in total: "Red:*[-][-]" gives 1.
        /// </summary>
        public int GetMaxSize() => BoxHoles.Count(hole => hole.IsEmptyBoxHole());
    }

    /// <summary>A screw that is only a colour and a head kind, for the rules that look at nothing else.</summary>
    private sealed class FakeScrew(CommonType color, bool star) : IScrew
    {
        public int ZOrder => 0;

        public bool IsAnimationPlay => false;

        public ScrewData Data { get; } = new() { Type = color };

        public IScrewAnimationController AnimationController => throw new NotSupportedException();

        public IScrewCollision Collision => throw new NotSupportedException();

        public List<IGimmick> Gimmicks { get; } = [];

        public Transform Transform { get; } = new Node("screw").Transform;

        /// <summary>
        /// The star kind shows only through this answer; GetGimmick returns null even for a star
        /// screw.
        /// </summary>
        public bool HasGimmick(GimmickType type) => star && type == GimmickType.Star;

        public void Initialize(ISet itemSet, ScrewData screwData) => throw new NotSupportedException();

        public void DisableTouchTrigger()
        {
        }

        public void UnlikedRigidbody() => throw new NotSupportedException();

        public void SetSortingOrigin(int order) => throw new NotSupportedException();

        public void SetSortingVfx() => throw new NotSupportedException();
        public void PlayRefused() => throw new NotSupportedException();

        public bool CanTouchable() => true;

        public void SetupPhysicsSkeletonAnimation() => throw new NotSupportedException();

        public void SetupGimmicks() => throw new NotSupportedException();

        public void RemoveGimmick(IGimmick gimmick, bool afterProcess) => throw new NotSupportedException();

        public void RemoveGimmick(GimmickType type, bool afterProcess) => throw new NotSupportedException();

        public void RemoveGimmickAllWithoutStar() => throw new NotSupportedException();

        public IGimmick? GetGimmick(GimmickType type) => null;
    }
}
