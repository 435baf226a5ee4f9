namespace Engine;

/// <summary>
/// Pictures for image files that the Assets folder does not hold: hosts ask the registered painter for an in-memory
/// picture of such a path before they report the file missing. Without a painter nothing is painted.
/// </summary>
public static class UndeliveredTextures
{
    private static Func<string, Texture?> s_painter = static _ => null;

    /// <summary>Registers the function that paints a picture for a path, or answers none for a path it does not know.</summary>
    public static void SetPainter(Func<string, Texture?> painter) => s_painter = painter;

    /// <summary>The painted picture for the path; none when the painter does not know it.</summary>
    public static Texture? Paint(string path) => s_painter(path);

    /// <summary>Whether the path names a file under the Assets folder or a picture the painter draws.</summary>
    public static bool Resolves(string path)
    {
        var file = Resources.FilePath(path);
        return (file is not null && File.Exists(file)) || Paint(path) is not null;
    }
}
