using System.Globalization;
using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace kolra.util;

/// <summary>
/// Text helpers: the e-mail check of the account screens, white-space clean-up of descriptions, composite formatting
/// and random codes. Random codes identify players and heroes, so they come from the cryptographic generator.
/// </summary>
public static partial class TextHelpers
{
    public const string kEmailPattern =
        @"^[\w!#$%&'*+\-/=?\^_`{|}~]+(\.[\w!#$%&'*+\-/=?\^_`{|}~]+)*@((([\-\w]+\.)+[a-zA-Z]{2,4})|(([0-9]{1,3}\.){3}[0-9]{1,3}))\z";

    public const string kAlphanumeric = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    public const string kLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public static bool IsValidEmail(string? text) => !string.IsNullOrEmpty(text) && EmailRegex().IsMatch(text);

    /// <summary>Every run of white space becomes one space; then both ends are trimmed.</summary>
    public static string CollapseWhitespace(string text) => WhitespaceRegex().Replace(text, " ").Trim();

    /// <summary>Composite formatting ({0}, {1}, …) in the current culture.</summary>
    public static string Format(string format, params object?[] args) => string.Format(CultureInfo.CurrentCulture, format, args);

    /// <summary>A profile code of <paramref name="length"/> letters.</summary>
    public static string RandomProfileCode(int length) => RandomText(kLetters, length);

    /// <summary>An id of <paramref name="length"/> letters and digits (user ids, hero ids).</summary>
    public static string RandomId(int length) => RandomText(kAlphanumeric, length);

    private static string RandomText(string alphabet, int length) =>
        length <= 0 ? string.Empty : new string(RandomNumberGenerator.GetItems<char>(alphabet, length));

    [GeneratedRegex(kEmailPattern)]
    private static partial Regex EmailRegex();

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhitespaceRegex();
}
