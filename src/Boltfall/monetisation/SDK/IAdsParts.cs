/// <summary>One advert format behind the facade: the pending pair of result actions, and its show and hide.</summary>
public interface IAdsParts
{
    Action? OnSucceededAction { get; set; }

    Action? OnFailedAction { get; set; }

    /// <summary>Shows the format's advert; ends in one of the pending actions (a banner in neither).</summary>
    void Show();

    void Hide();

    /// <summary>Empties the pending pair.</summary>
    void ResetAction();
}
