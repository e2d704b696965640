/// <summary>The chain from a victim's view to its root's view; it lets go of the root when the victim leaves.</summary>
public sealed class GimmickChainController : GimmickLinkController
{
    public void DisconnectFromLast() => NodeController.DisconnectLast();
}
