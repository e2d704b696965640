using Boltfall.Engine.Core;

/// <summary>The notice shown while the SDKs start; it stays up when they do not all come up.</summary>
public sealed class PermissionPanel : Component
{
    public static PermissionPanel? Instance => GameStatics.Slot<Holder>().Instance;

    protected override void OnCreate() => GameStatics.Slot<Holder>().Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            GameStatics.Slot<Holder>().Instance = null;
        }
    }

    public void InvokePanelActivate(bool isActive) => Node.SetActive(isActive);

    private sealed class Holder
    {
        public PermissionPanel? Instance;
    }
}
