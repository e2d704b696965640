using Boltfall.Engine.Core;

namespace Norvale_UI;

public static class ComponentExtension
{
    /// <summary>The node's component T, added when it has none.</summary>
    public static T CheckComponent<T>(Node node) where T : Component, new() => node.GetComponent<T>() ?? node.AddComponent<T>();
}
