using Boltfall.Engine.Core;

/// <summary>The box row: its current boxes are the front box, or the two front boxes while the toolbox is active.</summary>
public interface IBoxController
{
    Transform? GroupBox { get; }

    IBoxModelView? Peek { get; }

    List<IBoxModelView>? CurrentBoxes { get; }

    IBoxModelView? NextBox { get; }

    /// <summary>The boxes the row shows, front first.</summary>
    IReadOnlyList<IBoxModelView> Boxes { get; }

    /// <summary>A departure is under way, from its start to the arrival of the row.</summary>
    bool IsAnimationPlay { get; }

    bool IsActivateToolbox { get; }

    /// <summary>The boxes of the level still to come in behind the ones the row shows.</summary>
    int WaitingCount { get; }

    void Initialize(Queue<IBoxModelView> boxQueue);

    void SetupGroupBox(Transform groupBox);

    void SetupBoxControllerState(bool isActivate);
}
