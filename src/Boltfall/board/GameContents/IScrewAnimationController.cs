using Microsoft.Xna.Framework;

/// <summary>A screw's animations and flights; every play that cannot run calls its completion at once.</summary>
public interface IScrewAnimationController
{
    /// <summary>World position of the current flight's target.</summary>
    Vector3 Destination { get; }

    ScrewAnimationState State { get; }

    event Action OnAnimationInitialize;

    void Initialize();

    void Play(ScrewAnimationState state);

    /// <summary>Flight from the board into a box hole or a stash slot.</summary>
    void Play(Vector3 destination, Action onComplete, int sortingOrder, bool isDestinationStash);

    /// <summary>A tug: up to the destination and back, then the given state.</summary>
    void PlayWithState(ScrewAnimationState state, Vector3 destination, Action? onComplete);

    /// <summary>Flight from a stash slot into a box hole.</summary>
    void PlayStashToBox(Vector3 destination, Action onComplete, int sortingOrder);
}
