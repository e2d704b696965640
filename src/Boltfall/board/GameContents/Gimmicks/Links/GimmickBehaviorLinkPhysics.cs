/// <summary>A gimmick view that a rope or chain can hang from, and that finds the board's links.</summary>
public abstract class GimmickBehaviorLinkPhysics : GimmickBehaviorPhysics
{
    protected GimmickRelationCtr? RelationCtr => GameController.Instance?.Board?.Logic.GimmickRelationController;

    /// <summary>Draws the view's pictures at the screw's order plus the kind's offset.</summary>
    protected void SetSortingOrder(int offset) => GimmickSorting.Apply(Node, Screw, offset);
}
