/*
 * Pairs social buttons with page addresses by array index when the node is created, and leaves
 * clicks to the buttons themselves.
 */
using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>The social buttons: each gets its page, in order.</summary>
public sealed class SocialGroup : AbstractFunc_Btn
{
    public SocialBtn[] socials = [];

    public string[] addresses = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        // The shorter array ends the loop: with 3 buttons and 2 addresses, the third gets no Init
        // call.
        for (var i = 0; i < socials.Length && i < addresses.Length; i++)
        {
            socials[i].Init(addresses[i]);
        }
    }

    public override void OnPointerClick(PointerEventData eventData) { }

    public override void SetID() { }

    public override void SetAction(Action? action) => throw new NotImplementedException();
}
