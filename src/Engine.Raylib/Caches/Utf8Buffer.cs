using System.Text;

namespace Engine.RaylibHost;

/// <summary>Text as the zero-terminated UTF-8 that Raylib reads, encoded into one reused buffer that only grows.</summary>
internal sealed class Utf8Buffer
{
    private byte[] _bytes = new byte[256];

    /// <summary>The encoded text followed by a zero byte; valid until the next call.</summary>
    public byte[] Encode(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > _bytes.Length)
        {
            _bytes = new byte[Math.Max(needed, _bytes.Length * 2)];
        }
        var written = Encoding.UTF8.GetBytes(text, _bytes);
        _bytes[written] = 0;
        return _bytes;
    }
}
