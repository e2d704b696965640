using Boltfall.Engine.Core;

/// <summary>The view of a gimmick: an object under its screw, cleaned up at once or a little after it falls away.</summary>
public abstract class GimmickBehavior : Component
{
    private const float CleanUpDelay = 3f;

    private float _delayTime;

    protected ScrewModelView? Screw { get; private set; }

    protected IGimmick? Gimmick { get; private set; }

    /// <summary>The view's clean-up has begun; most of its operations then do nothing.</summary>
    public bool IsClean { get; protected set; }

    public void Initialize(ScrewModelView screw, IGimmick gimmick)
    {
        Screw = screw;
        Gimmick = gimmick;
        InitPhysicsInternalRigidbody();
        InitializeInternal();
    }

    /// <summary>Destroys the view now, or a little over three seconds later so a dropped view can fall out of sight.</summary>
    public virtual void CleanUp(bool useDelay)
    {
        IsClean = true;
        if (!useDelay)
        {
            Node.Destroy();
            return;
        }
        GameUpdater.OnUpdate += WaitThenDestroy;
    }

    protected abstract void InitializeInternal();

    protected virtual void InitPhysicsInternalRigidbody()
    {
    }

    private void WaitThenDestroy(float deltaTime)
    {
        _delayTime += deltaTime;
        if (_delayTime <= CleanUpDelay)
        {
            return;
        }
        GameUpdater.OnUpdate -= WaitThenDestroy;
        if (!Node.IsDestroyed)
        {
            Node.Destroy();
        }
    }
}
