using Norvale_UI;

/// <summary>The lobby popups still to show this visit, in order; no popup is queued yet.</summary>
public sealed class LobbyPopupQueue(LobbyPopupValidator validator)
{
    private readonly Queue<UIType> _popups = new();

    public LobbyPopupValidator Validator { get; } = validator;

    public bool TryDequeue(out UIType popup) => _popups.TryDequeue(out popup);
}
