using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;
using Norvale_UI;

/// <summary>
/// The toolbox item: the front box and the one behind it slide together at the middle of the screen and fill as one
/// pair, which leaves once both are full. Screws already flying into the front box follow it to its new place.
/// </summary>
public sealed class ItemToolBox : ItemButtonBase
{
    /// <summary>The slide of the two boxes, in seconds.</summary>
    public const float SlideDuration = 0.1f;

    public const string GroupName = "Group Box";

    private IBoxController? _boxController;
    private LevelModelView? _levelModelView;
    private Camera? _mainCamera;
    private bool _isLatestBox;
    private GameBoard? _usedOn;
    private SpriteRenderer? _frontLight;
    private Vector2 _lightRest;

    public override int AppearanceLevel => DataDefine.LEVEL_NEW_ITEM_TOOLBOX;

    public override ItemType ItemType => ItemType.ItemToolbox;

    private static IBoxController? Row => GameController.Instance?.Board?.BoxController;

    protected override void OnActivation()
    {
        base.OnActivation();
        BoxController.OnCompleteToolboxItem += OnCompleteToolboxPair;
        GameEvents.OnBoxCtrlFullEvent += OnCompleteBoxCtrlFullValidate;
        GameEvents.OnBoxCtrlHasArrived += OnCompleteBoxMoveAnimation;
        GameEvents.OnBoxFullEvent += OnBoxFullValidate;
    }

    protected override void OnDeactivation()
    {
        base.OnDeactivation();
        BoxController.OnCompleteToolboxItem -= OnCompleteToolboxPair;
        GameEvents.OnBoxCtrlFullEvent -= OnCompleteBoxCtrlFullValidate;
        GameEvents.OnBoxCtrlHasArrived -= OnCompleteBoxMoveAnimation;
        GameEvents.OnBoxFullEvent -= OnBoxFullValidate;
    }

    protected override void OnButtonClicked()
    {
        if (!OpenPurchaseWhenNone())
        {
            ButtonProcessInternal();
        }
    }

    /// <summary>Off without a box behind the front one, or while a pair is in play; otherwise the base rule.</summary>
    public override void ResetButton()
    {
        ForgetUseOfGoneBoard();
        if (Row is not { NextBox: not null, IsActivateToolbox: false })
        {
            ButtonInteractableDeactivate();
            return;
        }
        base.ResetButton();
        _isLatestBox = false;
    }

    public override void ButtonPurchasedComplete()
    {
        ForgetUseOfGoneBoard();
        if (IsUseItem || _isLatestBox)
        {
            ButtonInteractableDeactivate();
        }
    }

    /// <summary>
    /// Joins only a front box that still has room and a box behind it, the row at rest and no pair in play; else
    /// nothing is spent and touch stays as it was.
    /// </summary>
    public static bool CanJoin(IBoxController? row) =>
        row is { Peek: { } front, NextBox: { } next, IsAnimationPlay: false, IsActivateToolbox: false }
        && !front.IsFullBox() && !front.IsAnimationPlay && !next.IsAnimationPlay;

    private void ButtonProcessInternal()
    {
        var board = GameController.Instance?.Board;
        if (board is null || !CanJoin(board.BoxController) || ItemCount.Of(ItemType) is not { } count)
        {
            Log.Information("{Text:l}", "The toolbox needs a box behind the front one and the row at rest; nothing is spent.");
            return;
        }
        SpendOne(count);
        if (count.Value >= 1)
        {
            ButtonInteractableDeactivate();
        }
        IsUseItem = true;
        _usedOn = board;
        var touch = GameController.Instance?.TouchController;
        var touchWasOn = touch?.EnabledTouch == true;
        touch?.DisableTouch();
        _boxController = board.BoxController;
        _levelModelView = board.LevelModelView;
        _mainCamera = RequiredGameParts.MainCamera;
        _frontLight = board.FrontLight;
        ClickedTweenAction(touchWasOn);
        LevelAnalytics.Log(EventKey.UseItemToolbox);
    }

    private void ClickedTweenAction(bool touchWasOn)
    {
        if (_boxController is not { Peek: { } front, NextBox: { } next })
        {
            Log.Warning("{Text:l}", "CurrentBox or NextBox is null.");
            return;
        }
        var (frontX, nextX) = GetBoxTargetPos(front, next);
        var sequence = front.Transform.Node.Scene!.Tweens.Sequence(front.Transform.Node)
            .AppendCallback(front.PlaySfxToMove)
            .Append(front.Transform.MoveXTo(frontX, SlideDuration).SetEase(Ease.InOutQuad))
            .Join(next.Transform.MoveXTo(nextX, SlideDuration).SetEase(Ease.InOutQuad));
        // The pair takes the middle of the row: the boxes waiting behind it step out of view to the left until it
        // has left (the row brings them back in as it moves on), and the front light widens under the pair.
        var left = _mainCamera?.ScreenToWorld(Vector2.Zero).X ?? nextX - GetTotalSize(front, next);
        foreach (var waiting in _boxController.Boxes.Skip(2))
        {
            sequence.Join(waiting.Transform.MoveXTo(left - WidthOf(waiting), SlideDuration).SetEase(Ease.InOutQuad));
        }
        if (_frontLight is { } light)
        {
            _lightRest = new Vector2(light.Transform.Position.X, light.Bounds.Width);
            sequence.Join(LightTo(light, (frontX + nextX) / 2f, _lightRest.Y + WidthOf(next)));
        }
        sequence.OnComplete(() =>
        {
            InstantiateAndGrouping(front, next);
            SetupBoxControllerState(front);
            RestoreTouch(touchWasOn);
        });
    }

    private static Sequence LightTo(SpriteRenderer light, float x, float width) =>
        light.Scene.Tweens.Sequence(light.Node)
            .Append(light.Transform.MoveXTo(x, SlideDuration).SetEase(Ease.InOutQuad))
            .Join(light.Scene.Tweens.To(() => light.Bounds.Width, w => light.Size = new Vector2(w, light.Bounds.Height), width, SlideDuration, light.Node)
                .SetEase(Ease.InOutQuad));

    /// <summary>Where the two stand edge to edge, the pair centred on the screen: the next box on the left, the front box on the right.</summary>
    private (float Front, float Next) GetBoxTargetPos(IBoxModelView front, IBoxModelView next)
    {
        var centre = _mainCamera?.ScreenToWorld(new Vector2(ReferenceFrame.Width / 2f, ReferenceFrame.Height)).X ?? 0f;
        var total = GetTotalSize(front, next);
        return (centre + total / 2f - WidthOf(front) / 2f, centre - total / 2f + WidthOf(next) / 2f);
    }

    private static float GetTotalSize(IBoxModelView front, IBoxModelView next) => WidthOf(front) + WidthOf(next);

    private static float WidthOf(IBoxModelView box) => (box.TopSpriteRenderer?.Bounds.Width ?? 0f) * box.Transform.LossyScale.X;

    /// <summary>The pair under one new object, which the row moves out as one.</summary>
    private void InstantiateAndGrouping(IBoxModelView front, IBoxModelView next)
    {
        var parent = _levelModelView?.Node ?? front.Transform.Node.Parent;
        if (parent is null || _boxController is null)
        {
            return;
        }
        var group = parent.CreateChild(GroupName);
        front.Transform.Node.SetParent(group, worldPositionStays: true);
        next.Transform.Node.SetParent(group, worldPositionStays: true);
        _boxController.SetupGroupBox(group.Transform);
    }

    /// <summary>The row takes screws into both boxes; the screws on their way to the front box are sent to its holes' new places.</summary>
    private void SetupBoxControllerState(IBoxModelView front)
    {
        if (_boxController is not { } row)
        {
            return;
        }
        row.SetupBoxControllerState(true);
        for (var index = 0; index < front.BoxHoles.Count; index++)
        {
            var hole = front.BoxHoles[index];
            if (hole.Peek()?.AnimationController is not ScrewAnimationController flight)
            {
                continue;
            }
            if (flight.IsStashToBoxAnimation)
            {
                flight.RetargetStashToBoxAnimation(hole.Transform.Position, index);
            }
            else
            {
                flight.RetargetToBoxAnimation(hole.Transform.Position, index);
            }
        }
        GameEvents.OnBoxCtrlHasArrived(row.CurrentBoxes ?? []);
    }

    /// <summary>Touch comes back as it was, unless a fail flag or a screen took it meanwhile.</summary>
    private static void RestoreTouch(bool touchWasOn)
    {
        if (touchWasOn && !IsLevelFailing && UI_Controller.Instance?.IsPopupStackEmpty != false)
        {
            GameController.Instance?.TouchController?.EnableTouch();
        }
    }

    private void OnBoxFullValidate() => ButtonInteractableDeactivate();

    private void OnCompleteBoxCtrlFullValidate(int count)
    {
        if (count == 2)
        {
            _isLatestBox = true;
        }
    }

    /// <summary>A joined pair has left; the arrival that follows at once decides whether another use is possible.</summary>
    private void OnCompleteToolboxPair()
    {
        if (_frontLight is { IsDestroyed: false } light)
        {
            LightTo(light, _lightRest.X, _lightRest.Y);
        }
        _frontLight = null;
        if (IsUnlocked && !IsLevelFailing)
        {
            ButtonInteractableActivate();
        }
    }

    /// <summary>
    /// The row has settled with one box taking screws: the pair, if any, is over, and the button comes back only
    /// when a box will stand behind the front one (the boxes still to come count, as they are brought in next).
    /// </summary>
    private void OnCompleteBoxMoveAnimation(List<IBoxModelView> currentBoxes)
    {
        if (!IsUnlocked || currentBoxes.Count == 2)
        {
            return;
        }
        if (Row is not { } row || (row.NextBox is null && row.WaitingCount == 0))
        {
            IsUseItem = false;
            ButtonInteractableDeactivate();
            return;
        }
        if (_isLatestBox)
        {
            return;
        }
        IsUseItem = false;
        if (!IsLevelFailing)
        {
            ButtonInteractableActivate();
        }
    }

    /// <summary>The in-use mark belongs to the board it was used on, and ends with it.</summary>
    private void ForgetUseOfGoneBoard()
    {
        if (_usedOn is not null && _usedOn != GameController.Instance?.Board)
        {
            (IsUseItem, _usedOn) = (false, null);
        }
    }
}
