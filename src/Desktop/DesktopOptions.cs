/*
 * Turns the command line into one immutable record, or into an error text for the caller. Parse
 * walks the arguments once, checks each value by itself and copies the record with every option it
 * accepts; Validate then judges the combination, which is possible only when all options are
 * known. The first mistake ends the parse, and a null result always comes with a non-empty error.
 * Profile and scene names are passed on unchecked, including the special scene values "list" and
 * "catalogue".
 */
using System.Globalization;
using Engine;

namespace Desktop;

/// <summary>The command line of the desktop program.</summary>
public sealed record DesktopOptions(int? Frames, string? ScreenshotPath, bool Headless, string? Scene, string? Profile = null,
    string? Player = null, string? ShotsFile = null, string? JourneyFolder = null)
{
    /// <summary>The value of --scene that lists the showcases instead of opening one.</summary>
    public const string ListScenes = "list";

    /// <summary>The --scene value that prints the showcase catalogue page.</summary>
    public const string CatalogueScenes = "catalogue";

    /// <summary>The option that gives a program a player profile, with a data folder of its own.</summary>
    public const string PlayerOption = "--player";

    /// <summary>The option that screenshots a list of showcases in one program.</summary>
    public const string ShotsOption = "--shots";

    /// <summary>The option that plays a new guest's scripted journey in the window, screenshotting each step.</summary>
    public const string JourneyOption = "--journey";

    public const string Usage =
        """
        Usage: Desktop [options]
          --frames N         quit after N frames
          --screenshot PATH  write the last frame as a PNG file (window only)
          --headless         run without a window on the fixed-step host (needs --frames)
          --scene NAME       open the showcase NAME in the scene browser; --scene list prints all names, --scene catalogue the
                             catalogue page (names and descriptions, as docs/showcases.md)
          --profile NAME     run with the environment profile NAME (Local, Dev, Live, LocalNetwork or Device); a data folder
                             made under a profile that keeps the player's data elsewhere (on the game server, or on this
                             device only for Device) stops at start and stays as it is: give that run a folder of its
                             own with --player NAME
          --player NAME      keep this program's data in a folder of its own for player NAME (letters, digits, - and _),
                             so that several programs can run on one machine
          --shots FILE       screenshot the showcases FILE lists, one "NAME FRAMES PATH" a line, each in a new world
                             with its own services and a data folder of its own in the player's, named after its
                             screenshot (PATH's file name, letters, digits, - and _, then .png); exits 1 naming
                             every showcase that failed
          --journey DIR      play a new guest's first visit from the boot in the default profile by scripted pointer
                             presses in the window (sign in as guest, close the greetings, visit every lobby tab, open
                             and close the energy popup, the ranking screen and the profile's change-name popup),
                             writing a numbered PNG into DIR after each step, on a fresh data folder dropped
                             afterwards; exits 1 naming the step that failed
        """;

    /// <summary>Reads the arguments; on a mistake returns null and says what is wrong.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        // No arguments at all is valid: the loop is skipped and this record is returned, with no
        // frame limit and no scene.
        var options = new DesktopOptions(null, null, false, null);
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name == "--headless")
            {
                options = options with { Headless = true };
                continue;
            }
            // Unknown names are refused before the value is looked at, so a mistyped option is
            // reported as unknown and not as lacking a value. An option added here also needs its
            // own case below, or the default arm stores its value as the scene.
            if (name is not ("--frames" or "--screenshot" or "--scene" or "--profile" or PlayerOption or ShotsOption or JourneyOption))
            {
                error = $"Unknown option \"{name}\".";
                return null;
            }
            // A value may not begin with two dashes, so "--frames --headless" reports that
            // --frames needs a value instead of swallowing the next option. A single dash passes:
            // "-5" goes on to the number check.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{name} needs a value.";
                return null;
            }
            // Steps past the value so that the loop does not read it as an option. When an option
            // is repeated, the later value replaces the earlier one.
            var value = args[++i];
            switch (name)
            {
                // NumberStyles.None admits digits only, so "-5", "+5" and " 5" fail, as does
                // "3000000000", which overflows an int. These, and "0", fall to the unguarded case
                // below, which reports the error; the guarded case must therefore stay first.
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0:
                    options = options with { Frames = frames };
                    break;
                case "--frames":
                    error = $"--frames needs a positive whole number, not \"{value}\".";
                    return null;
                // Here the guarded case is the refusal, and the plain case after it accepts. The
                // ending is compared without regard to case, so "a.PNG" passes.
                case "--screenshot" when !value.EndsWith(".png", StringComparison.OrdinalIgnoreCase):
                    error = "--screenshot writes PNG files: the path must end in .png.";
                    return null;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--profile":
                    options = options with { Profile = value };
                    break;
                case PlayerOption when !Preferences.IsPlayerName(value):
                    error = $"{PlayerOption} needs a name of 1 to 32 letters, digits, '-' or '_', not \"{value}\".";
                    return null;
                case PlayerOption:
                    options = options with { Player = value };
                    break;
                case ShotsOption:
                    options = options with { ShotsFile = value };
                    break;
                case JourneyOption:
                    options = options with { JourneyFolder = value };
                    break;
                // Only --scene gets here, since the check above the switch lets no other unhandled
                // name through.
                default:
                    options = options with { Scene = value };
                    break;
            }
        }
        // The combination is checked after the loop so that the order of the options does not
        // matter.
        return options.Validate(out error) ? options : null;
    }

    private bool Validate(out string error)
    {
        // The first matching arm gives the message, so the order decides which of several
        // conflicts is named. The "_ when" arms hold with or without a window; the "true" arms
        // apply to headless runs only. For example, --headless with --screenshot but no --frames
        // reports the missing frames, and adding --frames 10 then brings up the screenshot
        // message. --journey together with --shots gets the journey message.
        error = Headless switch
        {
            _ when JourneyFolder is not null && (ShotsFile is not null || Headless || Frames is not null || ScreenshotPath is not null
                || Scene is not null || Profile is not null || Player is not null)
                => $"{JourneyOption} plays in the window from the boot on a data folder of its own; it takes no other option.",
            _ when ShotsFile is not null && (Headless || Frames is not null || ScreenshotPath is not null || Scene is not null || Profile is not null)
                => $"{ShotsOption} takes each showcase's frames and screenshot from its file; it goes with {PlayerOption} only.",
            true when Frames is null => "--headless needs --frames.",
            true when ScreenshotPath is not null => "--screenshot needs the window; drop --headless.",
            _ => "",
        };
        // An empty text means that no arm objected, so each new conflict needs a non-empty message
        // to be refused.
        return error.Length == 0;
    }
}
