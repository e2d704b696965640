namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// Where the catalogue finds one asset: the type it loads as and its primary key (a manifest address, or a
/// template's name for <see cref="Boltfall.Engine.Core.Node"/>).
/// </summary>
public sealed record ResourceLocation(Type ResourceType, string PrimaryKey)
{
    public override string ToString() => $"{PrimaryKey} ({ResourceType.FullName})";
}
