namespace Boltfall.Platform.Ads;

/// <summary>How the stand-in adverts of a run answer: shown in full, never loaded, or loaded but failing to show.</summary>
public enum AdFill
{
    Fill,
    NoFill,
    Fail,
}
