/*
 * Passes a button's screen request to the handler set by SetOpenUIHandler and returns the opened
 * screen through the button's callback. Request stores the callback, calls the handler and, on
 * success, goes through Response, which takes the callback out and runs it. Each sender id holds
 * one pending callback at most, so a newer request replaces an older one.
 */
using Serilog;

namespace Norvale_UI;

/// <summary>
/// Lets a button ask for a screen by type without knowing the screen manager: the request is kept under
/// the sender's id until the opened screen is handed back.
/// </summary>
public sealed class ControllerConnector(ILogger log)
{
    private readonly Dictionary<string, Action<UI_Base>> _pending = [];
    private Func<UIType, string, UI_Base?>? _openHandler;

    public void SetOpenUIHandler(Func<UIType, string, UI_Base?> handler) => _openHandler = handler;

    public void Request(string senderId, UIType type, string id, Action<UI_Base> responseAction)
    {
        if (_pending.ContainsKey(senderId))
        {
            log.Warning("Overwriting existing response action for sender: " + senderId);
        }
        // Stored before the handler runs, so that a Response or CancelRequest made while the
        // screen opens can find it.
        _pending[senderId] = responseAction;
        var screen = _openHandler?.Invoke(type, id);
        if (screen is not null)
        {
            Response(senderId, screen);
            return;
        }
        // Reached when the handler returns null or none is set; the callback is dropped without
        // being called.
        log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Failed to open UI of type {0} for sender {1}", type, senderId));
        _pending.Remove(senderId);
    }

    public void Response(string senderId, UI_Base screen)
    {
        // Removed before it is called, so it runs once and may itself send a new request under the
        // same id.
        if (_pending.Remove(senderId, out var action))
        {
            action(screen);
        }
        else
        {
            log.Warning("No response action found for sender: " + senderId);
        }
    }

    public void CancelRequest(string senderId)
    {
        if (_pending.Remove(senderId))
        {
            log.Information("Cancelled request for sender: " + senderId);
        }
        else
        {
            log.Warning("No active request found for sender: " + senderId);
        }
    }
}
