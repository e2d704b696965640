using System.Globalization;
using Norvale_UI;
using Boltfall.Engine.Tasks;
using Boltfall.Engine.Tweens;

/// <summary>
/// Moves boards in and out of view and runs the steps between a finished board and the start of play: after the
/// slide-in and any hard-level announcement, the new-item popup or the new-gimmick announcement where the level
/// brings one, each waited for until it closes, and then the start.
/// </summary>
public sealed class GameSequenceController(GameController gameCtr, IGamePartsProvider? gamePartsProvider)
{
    private static float SlideDistance => Math.Abs(GameController.ActivateInitPos.X);

    public void ExecuteBoardTransition(GameBoard? gameBoard, Action? onComplete)
    {
        if (gameBoard is null || gameBoard.Node.IsDestroyed)
        {
            gameCtr.Log.Information("{Text:l}", "Board is gone before its slide-in: True");
            return;
        }
        var transform = gameBoard.Transform;
        var x = transform.Position.X + SlideDistance;
        gameBoard.Scene.Tweens.Sequence(gameBoard.Node)
            .Append(transform.MoveXTo(x + 0.15f, 0.3f).SetEase(Ease.InOutQuad))
            .Append(transform.MoveXTo(x, 0.1f).SetEase(Ease.Linear))
            .OnComplete(() => CompleteTransition(gameBoard, onComplete));
    }

    /// <summary>Input off, hammer mode ended with its board, the old board out, and a new one built from the record loaded now.</summary>
    public void StartNewGameSequence()
    {
        SetUiInput(false);
        gameCtr.TouchController?.DisableTouch();
        GameEvents.OnDeactivateItemHammer();
        ExecutePreviousBoardTransition(gameCtr.Board, () => OnComplete().Forget(gameCtr.Log));
    }

    private static void ExecutePreviousBoardTransition(GameBoard? previousBoard, Action onComplete)
    {
        if (previousBoard is null || previousBoard.Node.IsDestroyed)
        {
            onComplete();
            return;
        }
        var transform = previousBoard.Transform;
        transform.MoveXTo(transform.Position.X + SlideDistance, 0.3f).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            previousBoard.Node.Destroy();
            onComplete();
        });
    }

    private async Task OnComplete()
    {
        await gameCtr.Frames.Next();
        var root = GameProcess.RequestProcess?.GameRoot ?? gameCtr.Transform;
        gameCtr.Board = GameBoard.Activate(GameController.ActivateInitPos, root);
        gameCtr.AwaitBoard();
    }

    private void CompleteTransition(GameBoard gameBoard, Action? onComplete)
    {
        GameEvents.OnGameBoardGenerateComplete = null;
        SetUiInput(true);
        if (gameBoard.HardEffectiveUI is not { } hard || hard.Node.IsDestroyed)
        {
            PostCompleteTransition(onComplete);
            return;
        }
        hard.OnClosedNextUIActionOnce = () => PostCompleteTransition(onComplete);
        gameBoard.SetupHardNull();
    }

    private static void PostCompleteTransition(Action? onComplete)
    {
        if (IsNewItemLevel())
        {
            ShowNewItemTransition(onComplete);
        }
        else if (IsGimmickReveal())
        {
            ShowGimmickRevealTransition(onComplete);
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    /// <summary>Levels 3, 6, 9 and 12 bring an item, until its popup has been claimed once.</summary>
    private static bool IsNewItemLevel()
    {
        var level = Data.Player?.Level.Value ?? 0;
        return NewItemType(level) is { } type && Data.Player is { } player
            && !(UINewItem.ItemInfo(type).ConfirmKey is { } key && player.NewItemConfirm.GetValueOrDefault(key));
    }

    /// <summary>Every start of a gimmick's first level announces it, retries included.</summary>
    private static bool IsGimmickReveal()
    {
        var level = (ushort)(Data.Player?.Level.Value ?? 0);
        return GimmickUnlockLevels.InOrder.Any(entry => entry.Value == level);
    }

    private static ItemType? NewItemType(int level) => level switch
    {
        DataDefine.LEVEL_NEW_ITEM_STASH => ItemType.ItemStashAdder,
        DataDefine.LEVEL_NEW_ITEM_MAGNET => ItemType.ItemMagnet,
        DataDefine.LEVEL_NEW_ITEM_HAMMER => ItemType.ItemHammer,
        DataDefine.LEVEL_NEW_ITEM_TOOLBOX => ItemType.ItemToolbox,
        _ => null,
    };

    /// <summary>The popup grants the level's item, and once it has arrived the item's button shows itself unlocked.</summary>
    private static void ShowNewItemTransition(Action? onComplete)
    {
        var level = Data.Player?.Level.Value ?? 0;
        var (type, button) = GetNewItemInfo(level);
        if (UI_Controller.Instance?.Open<UINewItem>(UIType.UINewItem) is not { } popup)
        {
            onComplete?.Invoke();
            return;
        }
        popup.SetItem(type, button is null ? null : button.UpdateUnlock);
        popup.OnClosedNextUIActionOnce = onComplete;
    }

    /// <summary>The item a level introduces and its button on the bar, none while the scene has no bar.</summary>
    private static (ItemType Type, ItemButtonBase? Button) GetNewItemInfo(int level)
    {
        var type = NewItemType(level) ?? throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Invalid new item level: {0}", level));
        return (type, ItemButtonProvider.Access?.ButtonOf(type));
    }

    private static void ShowGimmickRevealTransition(Action? onComplete)
    {
        if (UI_Controller.Instance?.Open(UIType.UIGimmickReveal) is not { } reveal)
        {
            onComplete?.Invoke();
            return;
        }
        reveal.OnClosedNextUIActionOnce = onComplete;
    }

    private void SetUiInput(bool enabled)
    {
        if (gamePartsProvider?.EventSystem is { } eventSystem)
        {
            eventSystem.Enabled = enabled;
        }
    }
}
