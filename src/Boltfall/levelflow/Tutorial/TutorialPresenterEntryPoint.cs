using Boltfall.Engine.Scopes;

/// <summary>Makes the container build the presenter, which starts listening as it is built, when the scope starts.</summary>
public sealed class TutorialPresenterEntryPoint(TutorialPresenter presenter) : IStartable
{
    public TutorialPresenter Presenter { get; } = presenter;

    public void Start() { }
}
