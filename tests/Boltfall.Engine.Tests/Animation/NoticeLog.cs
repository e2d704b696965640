using Boltfall.Engine.Animation;

namespace Boltfall.Engine.Tests.Animation;

/// <summary>Writes down every notice an animation state raises, as "kind:clip" or "event:name".</summary>
internal sealed class NoticeLog
{
    public NoticeLog(AnimationState state)
    {
        state.Start += e => Entries.Add($"start:{e.Animation.Name}");
        state.Interrupt += e => Entries.Add($"interrupt:{e.Animation.Name}");
        state.End += e => Entries.Add($"end:{e.Animation.Name}");
        state.Complete += e => Entries.Add($"complete:{e.Animation.Name}");
        state.Event += (_, e) => Entries.Add($"event:{e.Data.Name}");
    }

    public List<string> Entries { get; } = [];

    /// <summary>What was written since the last call.</summary>
    public List<string> Take()
    {
        var taken = new List<string>(Entries);
        Entries.Clear();
        return taken;
    }
}
