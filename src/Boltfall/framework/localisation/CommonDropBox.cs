/*
 * Pairs subscribing on enable with unsubscribing on disable, and routes each change to a virtual
 * handler that subclasses extend.
 */
using Boltfall.Engine.Core;

namespace Norvale_UI;

/// <summary>A drop-down handler: while active it hears every change of its drop-down's value.</summary>
public abstract class CommonDropBox : Component
{
    public Custom_DropBox? dropdown;

    public int currentValue;

    protected sealed override void OnEnable() => OnActivation();

    protected sealed override void OnDisable() => OnDeactivation();

    protected virtual void OnActivation()
    {
        if (dropdown is not null)
        {
            dropdown.OnValueChanged += ChangedValue;
        }
    }

    protected virtual void OnDeactivation()
    {
        // Removal goes to the drop-down held now, so the field must still hold the one subscribed
        // to.
        if (dropdown is not null)
        {
            dropdown.OnValueChanged -= ChangedValue;
        }
    }

    /// <summary>
    /// Overrides call this first when they read currentValue, as LanguageDropBox does before
    /// choosing the language.
    /// </summary>
    public virtual void ChangedValue(int newValue) => currentValue = newValue;
}
