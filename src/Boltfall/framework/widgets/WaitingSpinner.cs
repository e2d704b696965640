using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;
using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>
/// The blocking progress screen: while it is open, taps and the chosen physics layers' contacts with the UI layer are
/// held back; it shows a message as it is given and, when asked, a confirm button that restarts the game or closes it.
/// </summary>
public sealed class WaitingSpinner : UI_Base
{
    public Localize_Text? text;

    public Image? confirm;

    public Image? blocker;

    /// <summary>The layers that stop meeting the UI layer while the spinner is open.</summary>
    public uint layersToBlock;

    public int raycastSourceLayer = 5;

    /// <summary>The wheel that turns while the spinner waits.</summary>
    public Transform? wheel;

    /// <summary>Turns of the wheel a second, on unscaled time so a paused game still shows it waiting.</summary>
    public float turnsPerSecond = 1f;

    private readonly List<(PhysicsPair Pair, bool Collided)> _blocked = [];
    private Action? _confirmAction;

    public bool HasConfirmAction => _confirmAction is not null;

    protected override void OnEnable()
    {
        confirm?.Node.SetActive(false);
        Block();
    }

    protected override void OnDeactivation()
    {
        base.OnDeactivation();
        Unblock();
        _confirmAction = null;
    }

    protected override void OnUpdate()
    {
        if (wheel is not null)
        {
            wheel.LocalRotation -= 360f * turnsPerSecond * Time.UnscaledDeltaTime;
        }
    }

    /// <summary>Shows the text as it is once this frame has ended.</summary>
    public void Message(string message)
    {
        if (text is not null)
        {
            text.ManualMessage(message).Forget(Log);
        }
    }

    /// <summary>Shows the confirm button: it restarts the game when <paramref name="result"/> is true, else closes the spinner.</summary>
    public void ActivateBtn(bool result)
    {
        _confirmAction = result ? RestartApplication : Close;
        confirm?.Node.SetActive(true);
    }

    public void OnClick() => _confirmAction?.Invoke();

    /// <summary>Saves, then restarts; without a way to restart the error is logged and the spinner stays.</summary>
    public void RestartApplication() => ApplicationRestart.Restart();

    public override void OnOpenComplete() { }

    private void Block()
    {
        if (blocker is not null)
        {
            blocker.RaycastTarget = true;
        }
        _blocked.Clear();
        foreach (var scene in Loop.Scenes.All)
        {
            for (var layer = 0; layer < 32; layer++)
            {
                if ((layersToBlock & (1u << layer)) != 0)
                {
                    _blocked.Add((new PhysicsPair(scene, layer), scene.Physics.GetLayerCollision(raycastSourceLayer, layer)));
                    scene.Physics.SetLayerCollision(raycastSourceLayer, layer, false);
                }
            }
        }
    }

    /// <summary>Gives each pair back what it had before, so a pair that never met does not start to.</summary>
    private void Unblock()
    {
        if (blocker is not null)
        {
            blocker.RaycastTarget = false;
        }
        foreach (var ((scene, layer), collided) in _blocked)
        {
            if (scene.IsLive)
            {
                scene.Physics.SetLayerCollision(raycastSourceLayer, layer, collided);
            }
        }
        _blocked.Clear();
    }

    private readonly record struct PhysicsPair(Scene Scene, int Layer);
}
