using Boltfall.Engine.Scopes;

/// <summary>What a lobby feature's child scope is built from, and its name.</summary>
public sealed record ContentsContainerInfo(IInstaller Installer, string Name);
