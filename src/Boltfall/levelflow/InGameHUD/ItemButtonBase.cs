using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Norvale_UI;

/// <summary>
/// One of the four item buttons of the level HUD: its unlock level, its locked and unlocked look, the click with a
/// light vibration, and switching itself on at a level's start or continue and off at a clear or a fail flag. A click
/// while none of the item is held opens the purchase popup instead of using it.
/// </summary>
public abstract class ItemButtonBase : Component
{
    /// <summary>Shown once the item is unlocked.</summary>
    public Node[] NormalContents = [];

    /// <summary>Shown while the item is locked.</summary>
    public Node[] LockContents = [];

    protected Button? _button;

    /// <summary>The player level from which the item can be used; each item names its own.</summary>
    public virtual int AppearanceLevel => 0;

    /// <summary>The item's effect is under way; only the toolbox uses it.</summary>
    public bool IsUseItem { get; set; }

    /// <summary>The item this button uses and sells.</summary>
    public abstract ItemType ItemType { get; }

    /// <summary>The button control, for readers such as the script's item presses and the tests.</summary>
    public Button? Control => _button;

    /// <summary>At least one of the item is held; a negative stored count is none.</summary>
    protected bool HasItem => ItemCount.Held(ItemType) >= 1;

    protected static int PlayerLevel => Data.Player?.Level.Value ?? 1;

    protected bool IsUnlocked => PlayerLevel >= AppearanceLevel;

    protected override void OnCreate()
    {
        _button = GetComponent<Button>();
        ButtonInteractableDeactivate();
    }

    protected sealed override void OnEnable() => OnActivation();

    protected sealed override void OnDisable() => OnDeactivation();

    protected virtual void OnActivation()
    {
        if (_button is not null)
        {
            _button.OnClick += ButtonClicked;
        }
        GameEvents.OnGameStarted += ResetButton;
        GameEvents.OnGameContinued += ResetButton;
        GameEvents.OnGameClear += ButtonInteractableDeactivate;
        GameEvents.OnGameFailFlag += ButtonInteractableDeactivate;
        UpdateUnlock();
    }

    protected virtual void OnDeactivation()
    {
        if (_button is not null)
        {
            _button.OnClick -= ButtonClicked;
        }
        GameEvents.OnGameStarted -= ResetButton;
        GameEvents.OnGameContinued -= ResetButton;
        GameEvents.OnGameClear -= ButtonInteractableDeactivate;
        GameEvents.OnGameFailFlag -= ButtonInteractableDeactivate;
    }

    public void ButtonClicked()
    {
        VibrationProvider.WeakVibe();
        OnButtonClicked();
    }

    protected abstract void OnButtonClicked();

    /// <summary>The unlocked or locked look by the player's level; the button then waits, off, for the next start.</summary>
    public void UpdateUnlock()
    {
        var unlocked = IsUnlocked;
        SetVisibleNormalContents(unlocked);
        SetVisibleLockContents(!unlocked);
    }

    /// <summary>On at a start or continue, once the item is unlocked.</summary>
    public virtual void ResetButton()
    {
        if (_button is { Interactable: true })
        {
            return;
        }
        if (IsUnlocked)
        {
            ButtonInteractableActivate();
        }
    }

    /// <summary>Called by the purchase popup after it sold this button's item.</summary>
    public virtual void ButtonPurchasedComplete() { }

    public void ButtonInteractableActivate() => _button?.Interactable = true;

    public void ButtonInteractableDeactivate() => _button?.Interactable = false;

    public void SetVisibleNormalContents(bool visible)
    {
        foreach (var node in NormalContents)
        {
            node.SetActive(visible);
        }
    }

    public void SetVisibleLockContents(bool visible)
    {
        foreach (var node in LockContents)
        {
            node.SetActive(visible);
        }
        ButtonInteractableDeactivate();
    }

    /// <summary>The common road when none is held: the purchase popup for this button's item.</summary>
    protected void OpenPurchasePopup() =>
        UI_Controller.Instance?.Open<PurchaseItem>(UIType.PurchaseItem)?.SetItem(ItemType, this);

    /// <summary>Opens the purchase popup when none of the item is held; true when it did, and nothing is used then.</summary>
    protected bool OpenPurchaseWhenNone()
    {
        if (HasItem)
        {
            return false;
        }
        OpenPurchasePopup();
        return true;
    }

    /// <summary>Arrivals of the box row re-arm a button only while the level is still being played.</summary>
    protected static bool IsLevelFailing => GameController.FailCtr?.IsGameFailed == true;

    /// <summary>Takes one of the item and saves at once, so a use is never lost to a crash.</summary>
    protected static void SpendOne(ObservableValue<short> count)
    {
        count.Value--;
        Data.Instance?.SaveAllData();
    }
}
