using Boltfall.Engine.Core;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>Unloads labels and keys and destroys instances made by the asset provider; unknown ones are left alone.</summary>
public interface IReleaseProcessor
{
    void Release(string? label);

    void Release(IReadOnlyList<string>? labels);

    void Release(int key);

    void ReleaseInstance(Node instance);

    void ReleaseAllInstances(int key);

    void ReleaseWithInstance(string? label);

    void ReleaseWithInstance(IReadOnlyList<string>? labels);

    void ReleaseWithInstance(int key);
}
