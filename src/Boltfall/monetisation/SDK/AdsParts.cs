/// <summary>The base of the advert formats: the pending pair of result actions, both empty while no show is pending.</summary>
public abstract class AdsParts : IAdsParts
{
    public Action? OnSucceededAction { get; set; }

    public Action? OnFailedAction { get; set; }

    public abstract void Show();

    public virtual void Hide() { }

    public void ResetAction()
    {
        OnSucceededAction = null;
        OnFailedAction = null;
    }
}
