using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;

/// <summary>
/// Lets a counting gimmick react to at most one move a frame: the two screws of a rope pair, sent in one call,
/// count once.
/// </summary>
public sealed class GimmickFrameGuard
{
    public bool IsProcessed { get; private set; }

    /// <summary>Marks this frame's reaction as made; false when one was already made.</summary>
    public bool TryEnter()
    {
        if (IsProcessed)
        {
            return false;
        }
        IsProcessed = true;
        return true;
    }

    /// <summary>Clears the mark at the next frame of the host's loop.</summary>
    public void ReleaseNextFrame(Component host)
    {
        if (host.IsDestroyed || host.Node.Scene is null)
        {
            IsProcessed = false;
            return;
        }
        Release(host).Forget(host.Log);
    }

    private async Task Release(Component host)
    {
        await host.Frames.Next();
        IsProcessed = false;
    }
}
