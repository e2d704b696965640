using Boltfall.Engine.Core;
using Boltfall.Engine.Layout;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// The stash row: a screw no current box takes waits here and moves into a box that arrives for it. When every slot
/// is taken and none of the waiting screws fits a current box, the level fails; the failure is announced once no
/// screw is still flying into the stash.
/// </summary>
public sealed class StashBoard : IStashBoard, IDisposable
{
    public const int DefaultStash = 5;
    public const int MaxStashSize = 7;
    /// <summary>Slot pitch, and the tray's margin beyond the end slots, in world units.</summary>
    public const float Spacing = 0.92f;
    public const float TrayMargin = 0.3f;

    private readonly GameBoard _gameBoard;
    private readonly Transform _rootParent;
    private readonly List<IStash> _stashes;
    private readonly float _spacing;
    private readonly SpriteRenderer? _tray;

    /// <summary>Makes the row's slots under the parent; the tray, when given, is sized to hold them.</summary>
    public StashBoard(GameBoard gameBoard, Transform rootParent, int maxSize, SpriteRenderer? tray = null)
    {
        _gameBoard = gameBoard;
        _rootParent = rootParent;
        _tray = tray;
        _stashes = new List<IStash>(maxSize * 2);
        for (var i = 0; i < maxSize; i++)
        {
            MakeSlot();
        }
        _spacing = Spacing + (AppServicesCore.Instance.Remote.IsHole ? Stash.SlotSize / 2f : 0f);
        Layout();
        GameEvents.OnBoxCtrlHasArrived += OnBoxArrived;
    }

    public IReadOnlyList<IStash> Slots => _stashes;

    public bool IsFullStash() => _stashes.TrueForAll(slot => !slot.IsEmptyStash());

    public int GetMaxSize() => _stashes.Count;

    public int GetEmptyStashCount() => _stashes.Count(slot => slot.IsEmptyStash());

    public void PlaySfx() => Sfx.Play(SFXLibrarySounds.SFXInGameStashHole);

    /// <summary>Sends a screw from the board to the first free slot, then tests whether the stash has failed.</summary>
    public void AddScrew(IScrew screw)
    {
        var index = _stashes.FindIndex(slot => slot.IsEmptyStash());
        if (index >= 0)
        {
            var slot = _stashes[index];
            slot.AddScrew(screw);
            screw.AnimationController.Play(slot.Position, () => OnLanded(slot, screw), index, true);
            if (screw is ScrewModelView view)
            {
                LogicEventHub.Instance?.Publish(new ScrewMovementEvent(view));
            }
        }
        AddScrewValidateFailed();
    }

    public void AddStash()
    {
        MakeSlot();
        Layout();
    }

    /// <summary>
    /// Removes slots from the end. A slot holding a screw is never dropped with its screw: when the slots to remove
    /// are not all empty, nothing is removed.
    /// </summary>
    public void RemoveStash(int count)
    {
        if (count < 1)
        {
            return;
        }
        if (count > _stashes.Count)
        {
            _gameBoard.Log.Warning("{Text:l}", "제거하려는 스태시 수가 현재 보유한 스태시 수를 초과합니다.");
            return;
        }
        if (_stashes.Skip(_stashes.Count - count).Any(slot => !slot.IsEmptyStash()))
        {
            _gameBoard.Log.Warning("{Text:l}", "Stash slots holding screws are not removed.");
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var last = _stashes[^1];
            _stashes.RemoveAt(_stashes.Count - 1);
            last.Transform.Node.Destroy();
        }
        Layout();
    }

    public void Dispose() => GameEvents.OnBoxCtrlHasArrived -= OnBoxArrived;

    private void MakeSlot()
    {
        var node = AddressableSystem.Instance.GetAssetProvider().Instantiate(AddrKey.Object_Stash_Template, _rootParent)
            ?? throw new InvalidOperationException("The stash slot template could not be made.");
        _stashes.Add(node.GetComponent<Stash>() ?? throw new InvalidOperationException("The stash slot template has no Stash."));
    }

    private void Layout()
    {
        if (_tray?.Sprite is { } picture)
        {
            _tray.Size = new Vector2(_spacing * _stashes.Count + 2f * TrayMargin, picture.Size.Y);
        }
        RowLayout.Arrange([.. _stashes.Select(slot => slot.Transform)], _spacing);
    }

    private IBoxController? Boxes => _gameBoard.BoxController;

    private LogicPartsBoxValidateCtr Validate => _gameBoard.Logic.BoxValidation;

    private void AddScrewValidateFailed()
    {
        if (Boxes is not { } boxes || boxes.CurrentBoxes is not { } current)
        {
            return;
        }
        if (MoveRules.StashFailsWhenFull(GetEmptyStashCount(), boxes.IsAnimationPlay, current.TrueForAll(box => box.IsFullBox()),
            _stashes.Exists(slot => slot.Screw is { } screw && Validate.CanAddScrewToBoxNoFull(current, screw, out _))))
        {
            SetStashFullFlag();
        }
    }

    private void OnLanded(IStash slot, IScrew screw)
    {
        GameEvents.OnStashScrewAnimationCompleted(screw);
        if (GameController.FailCtr?.IsGameFailed == true && !AnyFlying())
        {
            _gameBoard.AnnounceFailed();
            return;
        }
        if (Boxes is not { IsAnimationPlay: false } boxes)
        {
            return;
        }
        if (slot.Screw == screw && Validate.CanAddScrewToBox(boxes.CurrentBoxes, screw, out var box))
        {
            slot.RemoveScrew();
            screw.SetSortingVfx();
            box!.AddScrewFromStash(screw);
            return;
        }
        if (!IsFullStash() || AnyFlying())
        {
            return;
        }
        if (boxes.CurrentBoxes?.Exists(box => !box.IsFullBox()) == true)
        {
            ProcessGameFailed();
        }
    }

    private void OnBoxArrived(List<IBoxModelView> currentBoxes)
    {
        var fittingInFlight = false;
        foreach (var slot in _stashes)
        {
            if (slot.Screw is not { } screw || !Validate.CanAddScrewToBox(currentBoxes, screw, out var box))
            {
                continue;
            }
            if (screw.IsAnimationPlay)
            {
                fittingInFlight = true;
                continue;
            }
            slot.RemoveScrew();
            screw.SetSortingVfx();
            box!.AddScrewFromStash(screw);
        }
        if (!fittingInFlight && IsFullStash())
        {
            ProcessGameFailed();
        }
    }

    private bool AnyFlying() => _stashes.Exists(slot => slot.Screw is { IsAnimationPlay: true });

    private void SetStashFullFlag() => _gameBoard.RecordFailure(GameFailType.StashFull);

    private void ProcessGameFailed()
    {
        if (GameController.FailCtr?.IsGameFailed == true)
        {
            return;
        }
        SetStashFullFlag();
        _gameBoard.AnnounceFailed();
    }
}
