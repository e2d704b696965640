namespace Boltfall.Engine.Rendering;

/// <summary>Where particles live once emitted.</summary>
public enum SimulationSpace
{
    /// <summary>In the emitter node's space: they move, turn and scale with it.</summary>
    Local,

    /// <summary>In world space: once out they stay where they are whatever the emitter does.</summary>
    World,
}
