using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The texts of data files, read once per process and handed to every world that asks (a string never changes, so
/// worlds side by side share it safely). A file is read again when its size or its last write time changed since.
/// </summary>
internal static class SharedFileTexts
{
    private static readonly ConcurrentDictionary<string, Entry> s_texts = new(StringComparer.Ordinal);

    /// <summary>The text of the file, or null when there is no such file.</summary>
    public static string? Read(string file)
    {
        var info = new FileInfo(file);
        if (!info.Exists)
        {
            return null;
        }
        var written = info.LastWriteTimeUtc;
        var length = info.Length;
        if (s_texts.TryGetValue(file, out var kept) && kept.Written == written && kept.Length == length)
        {
            return kept.Text;
        }
        var text = File.ReadAllText(file);
        s_texts[file] = new Entry(written, length, text);
        return text;
    }

    private sealed record Entry(DateTime Written, long Length, string Text);
}
