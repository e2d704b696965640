namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>An indexed location of a label and the integer key it answers to.</summary>
public sealed record ResourceKvp(int AddressableKey, ResourceLocation ResourceLocation);
