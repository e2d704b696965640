using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tasks;
using Microsoft.Xna.Framework;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// The running level's playing field: the stash row, the box row and the level object with its plate sets. It
/// builds itself from the current level record over several frames and announces when it is ready.
/// </summary>
public sealed class GameBoard : Component
{
    private GameLogic? _gameLogic;
    private bool _buildStarted;

    /// <summary>Parent of the stash slots.</summary>
    public Transform? RootStashTransform { get; set; }

    /// <summary>The tray under the stash slots, sized to their number.</summary>
    public SpriteRenderer? StashTray { get; set; }

    /// <summary>The light under the box row's front place, which shows the box that takes screws now.</summary>
    public SpriteRenderer? FrontLight { get; set; }

    /// <summary>The places of the box row, back first as laid out; <see cref="GetAllBoxPos"/> gives them front first.</summary>
    public Transform[] BoxTransforms { get; set; } = [];

    public GameLogic Logic => _gameLogic ??= GetComponent<GameLogic>()
        ?? throw new InvalidOperationException("The board has no move rules.");

    public IStashBoard? StashBoard { get; private set; }

    public IBoxController? BoxController { get; private set; }

    public List<ISet> ItemSet { get; private set; } = [];

    public FailedProvider? FailedProvider { get; set; }

    /// <summary>The screws still on the board, in set order and, within a set, record order.</summary>
    public List<IScrew> StayScrews { get; } = [];

    /// <summary>Each screw's plate; a screw's entry goes when its plate holds no joint any more.</summary>
    public Dictionary<IScrew, IAcryl> ScrewAcrylMap { get; } = [];

    public UI_Base? HardEffectiveUI { get; private set; }

    public LevelModelView? LevelModelView { get; private set; }

    /// <summary>The number of screws at the end of the build: the cat coins the level provides.</summary>
    public int CachingProvidedCoin { get; private set; }

    /// <summary>Three per box of the level.</summary>
    public int StarProvidedCoin { get; private set; }

    /// <summary>Makes a board under the parent; it builds the current level record over the following frames.</summary>
    public static GameBoard Activate(Vector3 initPos, Transform parent)
    {
        var node = AddressableSystem.Instance.GetAssetProvider().Instantiate(AddrKey.Object_GGameBoard_Template, initPos, 0f, parent)
            ?? throw new InvalidOperationException("The board template could not be made.");
        return node.GetComponent<GameBoard>() ?? throw new InvalidOperationException("The board template has no GameBoard.");
    }

    public void CachingToItemSet(List<ISet> itemSet)
    {
        if (itemSet.Count == 0)
        {
            Log.Error("{Text:l}", "GameBoard ItemSet count is zero. check item.");
            return;
        }
        ItemSet = itemSet;
        foreach (var set in itemSet)
        {
            foreach (var screw in set.Screws)
            {
                StayScrews.Add(screw);
                if (set.Acryl is { } acryl)
                {
                    ScrewAcrylMap.TryAdd(screw, acryl);
                }
            }
        }
        CachingProvidedCoin = StayScrews.Count;
        StarProvidedCoin = 3 * (StageController.Instance?.CurrentLevelData?.Boxes.Count ?? 0);
        if (GameController.Instance is { } controller)
        {
            controller.totalCatCount = StayScrews.Count;
        }
    }

    /// <summary>The screw still stands on the board: not yet promised a box hole or a stash slot.</summary>
    public bool IsStanding(IScrew screw) => StayScrews.Contains(screw) && screw is not ScrewModelView { IsAssigned: true };

    /// <summary>The first screw among those mapped to a plate whose record has the identifier.</summary>
    public IScrew? GetScrewByGuid(int guid)
    {
        foreach (var screw in ScrewAcrylMap.Keys)
        {
            if (screw.Data.Guid == guid)
            {
                return screw;
            }
        }
        return null;
    }

    /// <summary>
    /// Records a failure and sets its flag. A failure that starts while no flag is set (the first one, or the first
    /// after a continue) gets a fresh record, so the continue flow never frees the screws of an earlier failure.
    /// </summary>
    public FailedProvider RecordFailure(GameFailType failType)
    {
        if (FailedProvider is null || GameController.FailCtr?.IsGameFailed != true)
        {
            FailedProvider = new FailedProvider { FailedType = failType };
        }
        GameController.FailCtr?.SetupFailFlag(failType);
        return FailedProvider;
    }

    /// <summary>Announces the current failure, once however many detectors reach it.</summary>
    public void AnnounceFailed()
    {
        FailedProvider ??= new FailedProvider { FailedType = GameController.FailCtr?.CurrentFailType ?? GameFailType.StashFull };
        if (FailedProvider.IsAnnounced)
        {
            return;
        }
        FailedProvider.IsAnnounced = true;
        GameEvents.OnGameFailed();
    }

    /// <summary>The box row's places, front first.</summary>
    public Transform[] GetAllBoxPos() => [.. BoxTransforms.Reverse()];

    public void HardModeValidate() =>
        HardEffectiveUI = StageController.Instance?.CurrentLevelData?.IsHard == true
            ? UI_Controller.Instance?.Open(UIType.UIHardEffective)
            : null;

    public void SetupHardNull() => HardEffectiveUI = null;

    protected override void OnStart()
    {
        if (!_buildStarted)
        {
            _buildStarted = true;
            StartBoard().Forget(Log);
        }
    }

    protected override void OnDestroy()
    {
        (BoxController as IDisposable)?.Dispose();
        (StashBoard as IDisposable)?.Dispose();
    }

    private async Task StartBoard()
    {
        await Frames.Next();
        Transform.LocalPosition = GameController.ActivateInitPos;
        try
        {
            StashBoard = new StashBoard(this, RootStashTransform ?? Transform, global::StashBoard.DefaultStash, StashTray);
            BoxController = new BoxController(this);
        }
        catch (Exception exception)
        {
            Log.Error("{Text:l}", "Error initializing GameBoard: " + exception);
        }
        await BuildStage();
        await Frames.Next();
        if (Node.IsDestroyed)
        {
            return;
        }
        GameEvents.OnGameBoardGenerateComplete?.Invoke(this);
        HardModeValidate();
    }

    private async Task BuildStage()
    {
        var level = StageController.Instance?.CurrentLevelData;
        if (level is null)
        {
            Log.Error("{Text:l}", "Current Level Data is null. checked it.");
            return;
        }
        var levelNode = Node.CreateChild($"Level_{level.Level}");
        levelNode.Transform.LocalPosition = Vector3.Zero;
        LevelModelView = levelNode.AddComponent(new LevelModelView());
        await LevelModelView.InitializeLevelSequence(this, level);
    }
}
