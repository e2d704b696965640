namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>Hands out the label loader and the releaser of one system.</summary>
public interface IProcessorProvider
{
    ILoadProcessor GetLoader();

    IReleaseProcessor GetReleaser();
}
