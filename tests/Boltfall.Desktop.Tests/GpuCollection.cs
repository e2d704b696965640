namespace Boltfall.Desktop.Tests;

/// <summary>Tests that share the one in-process window: MonoGame runs one game at a time.</summary>
[CollectionDefinition(Name)]
public sealed class GpuCollection : ICollectionFixture<GpuThread>
{
    public const string Name = "GPU";
}
