using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;

/// <summary>One box of the row.</summary>
public interface IBoxModelView
{
    int Order { get; }

    int Star { get; }

    /// <summary>The lid and squash animation is running.</summary>
    bool IsAnimationPlay { get; set; }

    bool IsAllCompleted { get; }

    CommonType Type { get; }

    SpriteRenderer? TopSpriteRenderer { get; }

    List<BoxHole> BoxHoles { get; }

    Transform Transform { get; }

    void Initialize();

    /// <summary>Every hole has a screw assigned, landed or still flying.</summary>
    bool IsFullBox();

    void AddScrew(IScrew screw);

    void AddScrewFromStash(IScrew screw);

    /// <summary>The box's move sound.</summary>
    void PlaySfxToMove();

    /// <summary>The number of holes with no screw assigned.</summary>
    int GetMaxSize();
}
