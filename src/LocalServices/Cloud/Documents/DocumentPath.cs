namespace LocalServices.Cloud.Documents;

/// <summary>Checks of the names that address documents and fields: collection names, document ids and field paths.</summary>
public static class DocumentPath
{
    /// <summary>Between a field name and the key of an entry of that map field.</summary>
    public const char Separator = '.';

    public const int MaxNameLength = 128;

    public const int MaxFieldNameLength = 256;

    public const int MaxPathDepth = 16;

    /// <summary>A collection name or document id: 1 to 128 letters, digits, '_' or '-'.</summary>
    public static bool IsValidName(string? name) =>
        name is { Length: > 0 and <= MaxNameLength } && name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    /// <summary>The segments of a field path, or null when a segment is empty or too long or the path too deep.</summary>
    public static string[]? SplitFieldPath(string path)
    {
        var segments = path.Split(Separator);
        return segments.Length <= MaxPathDepth && segments.All(static s => s.Length is > 0 and <= MaxFieldNameLength) ? segments : null;
    }
}
