/*
 * Turns a shots file into checked shots, all or nothing: the first bad line ends the reading and
 * discards the shots gathered before it. Read walks the lines and passes each non-blank one to
 * Parse, which checks that line alone. Read itself then checks for clashes between lines and puts
 * the file and line number before whichever message came back.
 */
using System.Globalization;
using Engine;

namespace Desktop;

/// <summary>Reads a shots file (--shots): one "NAME FRAMES PATH" a line, blank lines skipped.</summary>
internal static class ShowcaseShotList
{
    /// <summary>The shots of the file; on a mistake null, and the error names the file and its line.</summary>
    public static IReadOnlyList<ShowcaseShot>? Read(string file, out string error)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            error = $"The shots file {file} could not be read: {failure.Message}";
            return null;
        }
        var shots = new List<ShowcaseShot>();
        // Keyed by file name without folder or extension, ignoring case, so "a/menu.png" and
        // "b/Menu.PNG" clash.
        var folders = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Trim().Length == 0)
            {
                continue;
            }
            var shot = Parse(lines[i], out error);
            if (shot is not null && !folders.Add(shot.DataFolderName))
            {
                error = $"another line already writes a screenshot named {Path.GetFileName(shot.ScreenshotPath)}";
                shot = null;
            }
            if (shot is null)
            {
                // Blank lines count too, so the number matches what an editor shows.
                error = $"{file}, line {i + 1}: {error}.";
                return null;
            }
            shots.Add(shot);
        }
        error = shots.Count == 0 ? $"The shots file {file} lists no showcase." : "";
        return shots.Count == 0 ? null : shots;
    }

    private static ShowcaseShot? Parse(string line, out string error)
    {
        // The limit of 3 leaves the rest of the line whole, so "menu 90 my shots/menu.png" keeps
        // the space in its path.
        var fields = line.Trim().Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length != 3)
        {
            error = "expected NAME FRAMES PATH";
            return null;
        }
        var (name, path) = (fields[0], fields[2]);
        // NumberStyles.None refuses signs, separators and decimals, and overflow fails too; "0"
        // parses, hence the second test.
        if (!int.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
        {
            error = $"the frames must be a positive whole number, not \"{fields[1]}\"";
            return null;
        }
        var shot = new ShowcaseShot(name, frames, path);
        // The first failed check supplies the message; an empty one means the shot passed.
        error = !ShowcaseLaunch.Contains(name) ? $"there is no showcase named \"{name}\""
            : !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? "the screenshot path must end in .png"
            : !Preferences.IsPlayerName(shot.DataFolderName)
                ? $"the screenshot's file name \"{shot.DataFolderName}\" needs 1 to 32 letters, digits, '-' or '_' before .png"
            : "";
        return error.Length == 0 ? shot : null;
    }
}
