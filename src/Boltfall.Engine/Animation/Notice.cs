namespace Boltfall.Engine.Animation;

/// <summary>What an animation state tells its listeners about an entry.</summary>
internal enum Notice
{
    Start,
    Interrupt,
    End,
    Complete,
    Event,
}
