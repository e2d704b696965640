using NorvFramework.Standalone.AddressableSystem;

namespace Boltfall.Tests.framework.assets;

/// <summary>A load that reports the progress the test sets and ends when the test says.</summary>
internal sealed class FakeLoad
{
    private readonly TaskCompletionSource<object> _source = new();

    public FakeLoad() => Handle = new AddressableHandle<object>(_source.Task, () => Percent);

    public AddressableHandle<object> Handle { get; }

    public float Percent { get; set; }

    public void Finish(object asset) => _source.SetResult(asset);

    public void Fail(Exception error) => _source.SetException(error);
}
