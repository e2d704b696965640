namespace Boltfall.Engine.Animation;

/// <summary>What a skeleton's parts are found by.</summary>
internal interface INamed
{
    string Name { get; }
}
