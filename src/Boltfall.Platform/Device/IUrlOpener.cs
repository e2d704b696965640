namespace Boltfall.Platform.Device;

/// <summary>Hands a link to the system's mail client or browser.</summary>
public interface IUrlOpener
{
    /// <summary>False, with the reason logged, when the link was not handed on.</summary>
    bool Open(string url);
}
