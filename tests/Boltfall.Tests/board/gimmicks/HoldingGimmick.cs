using Boltfall.Testing;
namespace Boltfall.Tests.board.gimmicks;

/// <summary>A gimmick of any kind that holds its screw while <see cref="Holds"/> is set; it hears no moves.</summary>
internal sealed class HoldingGimmick(GimmickType type) : IGimmick
{
    public bool Holds { get; set; } = true;

    /// <summary>How many of the next asks whether it holds are answered with an exception.</summary>
    public int FailuresLeft { get; set; }

    public bool IsAnimationCtrl => false;

    public GimmickType Type => type;

    public GimmickData Data { get; } = new() { Type = type };

    public GimmickBehavior? Behavior => null;

    public void Initialize(ScrewModelView screw, GimmickData data)
    {
    }

    public void Execute()
    {
    }

    public bool IsTouchable()
    {
        if (FailuresLeft > 0)
        {
            FailuresLeft--;
            throw new InvalidOperationException("a gimmick that cannot tell");
        }
        return !Holds;
    }

    public void Dispose()
    {
    }

    /// <summary>Puts a holding gimmick of the kind on each of the screws.</summary>
    public static List<HoldingGimmick> Hold(LevelBed bed, GimmickType type, params int[] guids) =>
        [.. guids.Select(guid =>
        {
            var gimmick = new HoldingGimmick(type);
            bed.Screw(guid).Gimmicks.Add(gimmick);
            return gimmick;
        })];
}
