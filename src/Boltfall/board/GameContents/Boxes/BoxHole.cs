using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;

/// <summary>One hole of a box: a well, and a star outline when it takes star screws only.</summary>
public sealed class BoxHole : Component, IBoxHole
{
    private IScrew? _screw;

    /// <summary>The cushion shown in plain-hole mode.</summary>
    public SpriteRenderer? HoleImage { get; set; }

    /// <summary>The star marker shown in separator mode on a star hole.</summary>
    public SpriteRenderer? SeparatorImage { get; set; }

    public bool HasStar { get; private set; }

    public void Initialize(bool hasStar)
    {
        HasStar = hasStar;
        InitializeHoleType(true);
    }

    public void InitializeHoleType(bool isBoxSeparator)
    {
        if (HoleImage is not null)
        {
            HoleImage.Enabled = !isBoxSeparator;
        }
        if (SeparatorImage is not null)
        {
            SeparatorImage.Enabled = isBoxSeparator;
            SeparatorImage.Node.SetActive(!isBoxSeparator || HasStar);
        }
    }

    /// <summary>Assigns the screw, which stops taking taps and rides with the hole from now on.</summary>
    public void AddScrew(IScrew screw)
    {
        _screw = screw;
        screw.DisableTouchTrigger();
        screw.Transform.Node.SetParent(Node, worldPositionStays: true);
    }

    public void RemoveScrew() => _screw = null;

    public bool IsEmptyBoxHole() => _screw is null;

    public IScrew? Peek() => _screw;

    protected override void OnDisable() => _screw = null;
}
