namespace game.social.challenge;

/// <summary>
/// The short code a friend types to join a challenge room: six upper-case letters and digits, without the look-alike
/// O, 0, I and 1. The code is the room's name on the room service.
/// </summary>
public static class RoomCode
{
    public const int kLength = 6;
    public const string kAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static string New(Random random) => string.Create(kLength, random, static (code, source) =>
    {
        for (var i = 0; i < code.Length; i++)
        {
            code[i] = kAlphabet[source.Next(kAlphabet.Length)];
        }
    });

    /// <summary>Fresh codes, one after another.</summary>
    public static IEnumerable<string> Endless(Random random)
    {
        while (true)
        {
            yield return New(random);
        }
    }

    /// <summary>The code as the room is named: a pasted or typed code without its surrounding spaces, in upper case.</summary>
    public static string Normalize(string entered) => entered.Trim().ToUpperInvariant();
}
