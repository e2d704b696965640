/// <summary>The rope between the two screws of a rope pair, from the view that made it to its partner's view.</summary>
public sealed class GimmickRopeController : GimmickLinkController
{
}
