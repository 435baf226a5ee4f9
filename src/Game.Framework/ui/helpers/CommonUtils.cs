using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace kolra.ui.helpers;

/// <summary>The duration text of countdowns, a 2D facing rotation and a text digest.</summary>
public static class CommonUtils
{
    /// <summary>A duration of at least one day: "1d 05h".</summary>
    public const string kDayFormat = @"d\d\ hh\h";

    /// <summary>A duration of more than an hour and less than a day: "05:04:03".</summary>
    public const string kHourFormat = @"hh\:mm\:ss";

    /// <summary>A duration of an hour or less: "0:04:03", "1:00:00".</summary>
    public const string kShortFormat = @"h\:mm\:ss";

    public const string kByteFormat = "x2";
    public const string kDigestLog = "Digesting a text with SHA-256.";

    public static string FormatDuration(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        var format = span.TotalDays >= 1 ? kDayFormat : span.TotalSeconds > 3600 ? kHourFormat : kShortFormat;
        return span.ToString(format, CultureInfo.InvariantCulture);
    }

    /// <summary>The turn about z that makes an object whose up direction is its front face from <paramref name="b"/> towards <paramref name="a"/>.</summary>
    public static Quaternion LookRotation2D(Vector2 a, Vector2 b)
    {
        var d = a - b;
        d = d == Vector2.Zero ? d : Vector2.Normalize(d);
        var degrees = MathF.Atan2(d.Y, d.X) * 57.29578f - 90;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
    }

    /// <summary>The SHA-256 digest of the text's UTF-8 bytes, as lower-case hexadecimal.</summary>
    public static string Sha256Text(string text)
    {
        Log.Info(kDigestLog);
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(text));
        var result = new StringBuilder(digest.Length * 2);
        foreach (var b in digest)
        {
            result.Append(b.ToString(kByteFormat, CultureInfo.InvariantCulture));
        }
        return result.ToString();
    }
}
