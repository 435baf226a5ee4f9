using System.Globalization;

namespace Engine.Platform;

/// <summary>
/// The signals a process inherited as ignored, read from the kernel's status text of the process (Linux). A shell
/// without job control starts a background program with SIGINT and SIGQUIT ignored, and the runtime keeps that, so
/// those signals then never reach a handler the program registers.
/// </summary>
public static class IgnoredSignals
{
    /// <summary>The status text of the calling process.</summary>
    public const string OwnStatusPath = "/proc/self/status";

    private const string IgnoredMaskField = "SigIgn:";

    /// <summary>
    /// Those of the signal numbers that the status text's ignored mask holds, in the order asked; none when the text has
    /// no readable mask.
    /// </summary>
    public static IReadOnlyList<int> Among(string status, params int[] signals)
    {
        var line = status.Split('\n').FirstOrDefault(static entry => entry.StartsWith(IgnoredMaskField, StringComparison.Ordinal));
        if (line is null || !ulong.TryParse(line[IgnoredMaskField.Length..].Trim(), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var mask))
        {
            return [];
        }
        return [.. signals.Where(signal => signal is >= 1 and <= 64 && (mask >> (signal - 1) & 1) == 1)];
    }
}
