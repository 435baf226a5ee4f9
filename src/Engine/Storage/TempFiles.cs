namespace Engine;

/// <summary>
/// The temporary files a write fills before renaming them over the file they replace: each write has one of its own,
/// so two writes of one file never share it, and a failed write removes its own.
/// </summary>
public static class TempFiles
{
    private const string Suffix = ".tmp";

    /// <summary>A new temporary file name beside <paramref name="path"/>, unique to one write.</summary>
    public static string Beside(string path) => $"{path}.{Guid.NewGuid():N}{Suffix}";

    /// <summary>Whether the exception says a file could not be written (as opposed to a fault of the code).</summary>
    public static bool IsWriteFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>Removes the temporary file of a failed write when it can; the write's own failure is the one reported.</summary>
    public static void DeleteLeftover(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception failure) when (IsWriteFailure(failure))
        {
            // Stays beside the file, which is whole; the caller reports the write that failed.
        }
    }
}
