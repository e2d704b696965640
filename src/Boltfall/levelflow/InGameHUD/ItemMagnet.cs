/// <summary>
/// The magnet item: pulls one screw of the box being filled straight out of the board, gimmicks but the star
/// stripped, without the cover and gimmick tests of a tap. The pick prefers a screw a tap could not take.
/// </summary>
public sealed class ItemMagnet : ItemButtonBase
{
    public override int AppearanceLevel => DataDefine.LEVEL_NEW_ITEM_MAGNET;

    public override ItemType ItemType => ItemType.ItemMagnet;

    protected override void OnActivation()
    {
        base.OnActivation();
        GameEvents.OnBoxFullEvent += ButtonInteractableDeactivateEvent;
        GameEvents.OnBoxCtrlHasArrived += ButtonInteractableActivate;
    }

    protected override void OnDeactivation()
    {
        base.OnDeactivation();
        GameEvents.OnBoxFullEvent -= ButtonInteractableDeactivateEvent;
        GameEvents.OnBoxCtrlHasArrived -= ButtonInteractableActivate;
    }

    protected override void OnButtonClicked()
    {
        if (!OpenPurchaseWhenNone())
        {
            UseMagnetItem();
        }
    }

    /// <summary>
    /// The screw the magnet pulls for the box being filled (the front box, or the one behind it once the front is
    /// full), or none. Screws already given a hole or a slot are no longer the board's to give.
    /// </summary>
    public static IScrew? GetTargetScrew(GameBoard board)
    {
        if (board.BoxController is not { } boxes)
        {
            return null;
        }
        var target = boxes.Peek is { } front && front.IsFullBox() ? boxes.NextBox : boxes.Peek;
        var empty = target?.BoxHoles.Where(static hole => hole.IsEmptyBoxHole()).ToList() ?? [];
        if (target is null || empty.Count == 0)
        {
            return null;
        }
        var hasEmptyStarHole = empty.Exists(static hole => hole.HasStar);
        var ofColour = board.StayScrews.Where(screw => board.IsStanding(screw) && !screw.IsAnimationPlay && screw.Data.Type == target.Type).ToList();
        var candidates = ByDrawOrder(ofColour.Where(screw => screw.HasGimmick(GimmickType.Star) == hasEmptyStarHole));
        if (candidates.Count == 0)
        {
            candidates = ByDrawOrder(ofColour);
        }
        return candidates.Find(static screw => !screw.CanTouchable() || !screw.Collision.CanTouchable) ?? candidates.FirstOrDefault();
    }

    /// <summary>A box has just had its last hole given a screw: off until the row settles, unless two boxes take screws.</summary>
    public void ButtonInteractableDeactivateEvent()
    {
        if (GameController.Instance?.Board?.BoxController?.CurrentBoxes is not { Count: 2 })
        {
            ButtonInteractableDeactivate();
        }
    }

    /// <summary>The row has settled after a box left: on again once the item is unlocked.</summary>
    public void ButtonInteractableActivate(List<IBoxModelView> boxes)
    {
        if (IsUnlocked && !IsLevelFailing)
        {
            ButtonInteractableActivate();
        }
    }

    /// <summary>
    /// Spent only when it pulls: with no screw to pick, or none that can leave the board now (every stash slot
    /// taken), nothing is spent, moved or reported.
    /// </summary>
    private void UseMagnetItem()
    {
        if (GameController.Instance?.Board is not { } board || ItemCount.Of(ItemType) is not { } count)
        {
            return;
        }
        var logic = board.Logic.ScrewProcessCtr;
        if (GetTargetScrew(board) is not { } screw || !logic.CanProcessScrewMagnet(screw))
        {
            Log.Information("{Text:l}", "The magnet finds no screw it can pull; nothing is spent.");
            return;
        }
        SpendOne(count);
        logic.ProcessScrewMagnet(screw);
        LevelAnalytics.Log(EventKey.UseItemMagnet);
    }

    /// <summary>Highest plate first; a stable sort, so screws of one plate keep the board's order.</summary>
    private static List<IScrew> ByDrawOrder(IEnumerable<IScrew> screws) => [.. screws.OrderByDescending(static screw => screw.ZOrder)];
}
