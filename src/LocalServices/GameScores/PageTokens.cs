/*
 * Turns a page position into text the client can hand back, and reads it again only if its HMAC
 * matches. A token is the encoded body, a dot and the encoded signature. Sign and Read must agree
 * on field order, separator and key; with a key made afresh each run, tokens from an earlier run
 * read as null.
 */
using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace LocalServices.GameScores;

/// <summary>A next-page position (board, span, period, first row) signed with the service's key; a forged or changed token reads as none.</summary>
internal sealed class PageTokens(string key)
{
    private const char Separator = '|';
    private const int MaxTokenLength = 512;

    private readonly byte[] _key = Encoding.UTF8.GetBytes(key);

    public string Sign(PagePosition position)
    {
        // Fields are not escaped, so one holding the separator would split into more than four
        // parts and read as null.
        var body = string.Join(Separator, position.Board, position.Span.ToString(CultureInfo.InvariantCulture), position.Period,
            position.Offset.ToString(CultureInfo.InvariantCulture));
        var bytes = Encoding.UTF8.GetBytes(body);
        return Base64Url.EncodeToString(bytes) + "." + Base64Url.EncodeToString(HMACSHA256.HashData(_key, bytes));
    }

    public PagePosition? Read(string token)
    {
        // The Base64Url alphabet has no dot, so the first one ends the body.
        var dot = token.IndexOf('.');
        if (token.Length > MaxTokenLength || dot < 0)
        {
            return null;
        }
        try
        {
            var bytes = Base64Url.DecodeFromChars(token.AsSpan(0, dot));
            var signature = Base64Url.DecodeFromChars(token.AsSpan(dot + 1));
            // The signature is checked before the body is parsed.
            if (!CryptographicOperations.FixedTimeEquals(signature, HMACSHA256.HashData(_key, bytes)))
            {
                return null;
            }
            var parts = Encoding.UTF8.GetString(bytes).Split(Separator);
            return parts.Length == 4
                ? new PagePosition(parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture), parts[2], int.Parse(parts[3], CultureInfo.InvariantCulture))
                : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}

internal sealed record PagePosition(string Board, int Span, string Period, int Offset);
