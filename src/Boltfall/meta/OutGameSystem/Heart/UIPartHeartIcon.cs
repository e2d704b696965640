using Boltfall.Engine.Core;

/// <summary>One heart of a heart row: a full look and an empty one, child 0 and child 1 unless set.</summary>
public sealed class UIPartHeartIcon : Component
{
    public Node? enableHeart;
    public Node? disableHeart;

    protected override void OnCreate() => FindLooks();

    public void Enable() => Show(full: true);

    public void Disable() => Show(full: false);

    private void Show(bool full)
    {
        FindLooks();
        enableHeart?.SetActive(full);
        disableHeart?.SetActive(!full);
    }

    private void FindLooks()
    {
        if (enableHeart is null || disableHeart is null)
        {
            var children = Node.Children;
            enableHeart = children.Count > 0 ? children[0] : null;
            disableHeart = children.Count > 1 ? children[1] : null;
        }
    }
}
