using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;
using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>
/// A button to one of the game's social pages. Its indicator shows while the page's visit reward is not taken; no visit
/// grants one yet, so nothing ever marks it taken.
/// </summary>
public sealed class SocialBtn : Component, IPointerClickHandler
{
    public Image? rewardIndicator;

    private Action? _rewardAction;
    private string _address = "";

    public string Address => _address;

    /// <summary>The page's reward is not taken (its preference is not 1).</summary>
    public bool CanUse => GameServices.OptionalPreferences?.GetInt(_address) != 1;

    protected override void OnCreate()
    {
        ComponentExtension.CheckComponent<ButtonPress>(Node);
        UpdateIndicator();
    }

    public void Init(string address)
    {
        _address = address;
        UpdateIndicator();
    }

    public void SetAction()
    {
        if (CanUse)
        {
            _rewardAction = static () => { };
        }
        UpdateIndicator();
    }

    public void OnPointerClick(PointerEventData eventData) => OpenURL();

    public void OpenURL()
    {
        SetAction();
        GameServices.UrlOpener?.Open(_address);
        UpdateIndicator();
    }

    /// <summary>Back from the browser, the visit's reward is handed out a moment later.</summary>
    protected override void OnPause(bool paused)
    {
        if (!paused && _rewardAction is not null && CanUse)
        {
            GrantLater().Forget(Log);
        }
    }

    private async Task GrantLater()
    {
        await Frame.Delay(0.3);
        Log.Information("Invoke");
        _rewardAction?.Invoke();
    }

    public void UpdateIndicator() => rewardIndicator?.Node.SetActive(CanUse);
}
