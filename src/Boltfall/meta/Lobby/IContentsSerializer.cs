/// <summary>A lobby content feature: the installer of its services and the name of its own child scope.</summary>
public interface IContentsSerializer
{
    ContentsContainerInfo GetInstallerInfo();
}
