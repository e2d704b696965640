using Boltfall.Engine.Storage;

namespace Boltfall.Desktop;

/// <summary>
/// One game per data folder: a lock file in it, held with an OS lock for the life of the process. Two games
/// on one save would overwrite each other's progress; a game that crashed leaves no stale lock, since the
/// OS lets go of it with the process.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "boltfall.lock";

    // What opening a file another process holds exclusively fails with: EWOULDBLOCK on Linux and on macOS,
    // a sharing violation on Windows.
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <returns>The held lock, or null when another process holds it.</returns>
    /// <exception cref="IOException">The lock file cannot be made or opened for another reason.</exception>
    public static DataFolderLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, OwnerOnly.Options(FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)));
        }
        catch (IOException error) when (error.GetType() == typeof(IOException) && error.HResult is LinuxWouldBlock or MacWouldBlock or WindowsSharingViolation)
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
