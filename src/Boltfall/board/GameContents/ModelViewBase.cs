using Boltfall.Engine.Core;

/// <summary>Base of the board's views: a one-time set-up when the object is made.</summary>
public abstract class ModelViewBase : Component
{
    public bool IsInit { get; private set; }

    protected override void OnCreate() => EnsureInitialized();

    /// <summary>Runs the view's own set-up once, however often it is asked.</summary>
    protected void EnsureInitialized()
    {
        if (IsInit)
        {
            return;
        }
        InitializeInternal();
        IsInit = true;
    }

    protected abstract void InitializeInternal();
}
