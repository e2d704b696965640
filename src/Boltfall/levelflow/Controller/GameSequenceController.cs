using Boltfall.Engine.Tasks;
using Boltfall.Engine.Tweens;

/// <summary>
/// Moves boards in and out of view and runs the steps between a finished board and the start of play. The
/// announcement screens (new item, new gimmick) come with the end screens; until then a start follows the slide-in.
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

    /// <summary>Input off, the old board out, and a new one built from the record loaded now.</summary>
    public void StartNewGameSequence()
    {
        SetUiInput(false);
        gameCtr.TouchController?.DisableTouch();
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

    private static void PostCompleteTransition(Action? onComplete) => onComplete?.Invoke();

    private void SetUiInput(bool enabled)
    {
        if (gamePartsProvider?.EventSystem is { } eventSystem)
        {
            eventSystem.Enabled = enabled;
        }
    }
}
