namespace Engine;

/// <summary>
/// A program's exclusive hold on its data folder while it runs: an open lock file in the folder that no other program
/// (and no other hold in this process) can open at the same time. The operating system lets go when the hold is
/// disposed or the program ends, however it ends. Taking a hold writes nothing to a folder that another program holds.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "herodefence.lock";

    private readonly FileStream _file;

    private DataFolderLock(string folder, FileStream file)
    {
        Folder = folder;
        _file = file;
    }

    public string Folder { get; }

    /// <summary>Holds the folder (made when missing), or gives none when another program holds it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            var file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(folder, file);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
