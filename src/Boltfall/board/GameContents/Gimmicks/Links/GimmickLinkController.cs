using Boltfall.Engine.Core;
using Boltfall.Engine.Physics;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// A physical link between two gimmick views, a rope or a chain: a row of node bodies hanging with some slack from
/// the start view to the end view, drawn as a line behind the screws that follows the nodes.
/// </summary>
public abstract class GimmickLinkController : Component
{
    private const float HingeLimit = 90f;

    public RopeSettingSO Setting { get; set; } = RopeSettingSO.Default;

    public NodeChain NodeController => GetComponent<NodeChain>() ?? throw new InvalidOperationException("The link has no node chain.");

    public void Initialize(Node startNode, Node endNode, int sortingOrder)
    {
        if (GetComponent<LineRenderer>() is not { } line)
        {
            Log.Error("{Text:l}", "LineRenderer is null.");
            return;
        }
        line.SortingOrder = sortingOrder + DataDefine.ZOrderGimmickBackRopeLine;
        var extraLength = Setting.MinLength + (float)GameRandom.Current.NextDouble() * (Setting.MaxLength - Setting.MinLength);
        var chain = NodeController;
        var assets = AddressableSystem.Instance.GetAssetProvider();
        chain.Build(startNode, endNode, Setting.NodeBetweenDistance, extraLength, point =>
            assets.Instantiate(AddrKey.Object_RopeNode_Template, new Vector3(point, 0f), 0f)
            ?? throw new InvalidOperationException("The rope node template could not be made."));
        chain.Connect(-HingeLimit, HingeLimit);
        var follower = GetComponent<NodeLine>() ?? Node.AddComponent(new NodeLine());
        follower.Follow(chain.Nodes);
        chain.NodeCountChanged += follower.Resize;
    }

    /// <summary>Destroys every node of the link, both end views included.</summary>
    public void CleanUp() => NodeController.CleanUp();
}
