namespace Game.Tests.PlayerData;

/// <summary>
/// Makes an entry of the local save store impossible to write, whoever runs the test (root included): a folder takes
/// the entry's place, so the rename that finishes a write fails; removing it makes the entry writable again.
/// </summary>
internal static class UnwritableStore
{
    public static void Block(string entry)
    {
        File.Delete(entry);
        Directory.CreateDirectory(entry);
    }

    public static void Unblock(string entry) => Directory.Delete(entry);
}
