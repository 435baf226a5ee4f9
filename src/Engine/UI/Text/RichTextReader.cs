using System.Globalization;

namespace Engine.UI;

/// <summary>
/// Reads the rich-text subset of <see cref="RichText"/> without allocating: each piece of one style is handed to
/// the sink as a range of the text (tags that apply sit between pieces, so a piece is always one range). The style
/// stacks are kept between reads.
/// </summary>
internal sealed class RichTextReader
{
    private readonly Stack<Color> _colors = new();
    private readonly Stack<float> _sizes = new();
    private int _bold;

    public void Read<TSink>(string text, bool enabled, ref TSink sink)
        where TSink : IRichTextSink
    {
        if (!enabled)
        {
            sink.Span(text, 0, text.Length, null, false, null);
            return;
        }
        _colors.Clear();
        _sizes.Clear();
        _bold = 0;
        var start = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && text.IndexOf('>', i) is var end and > 0 && TryApply(text, start, i, end, ref sink))
            {
                i = end + 1;
                start = i;
                continue;
            }
            i++;
        }
        Flush(text, start, i, ref sink);
    }

    private void Flush<TSink>(string text, int start, int end, ref TSink sink)
        where TSink : IRichTextSink
    {
        if (end > start)
        {
            sink.Span(text, start, end - start, _colors.Count > 0 ? _colors.Peek() : null, _bold > 0, _sizes.Count > 0 ? _sizes.Peek() : null);
        }
    }

    /// <summary>Applies the tag between <paramref name="open"/> and <paramref name="close"/>, first flushing the piece before it.</summary>
    private bool TryApply<TSink>(string text, int start, int open, int close, ref TSink sink)
        where TSink : IRichTextSink
    {
        var tag = text.AsSpan((open + 1)..close);
        switch (tag)
        {
            case "b":
                Flush(text, start, open, ref sink);
                _bold++;
                return true;
            case "/b" when _bold > 0:
                Flush(text, start, open, ref sink);
                _bold--;
                return true;
            case "/color" when _colors.Count > 0:
                Flush(text, start, open, ref sink);
                _colors.Pop();
                return true;
            case "/size" when _sizes.Count > 0:
                Flush(text, start, open, ref sink);
                _sizes.Pop();
                return true;
        }
        if (tag.StartsWith("color=", StringComparison.Ordinal) && TryColor(tag[6..].Trim('"'), out var color))
        {
            Flush(text, start, open, ref sink);
            _colors.Push(color);
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.Ordinal)
            && float.TryParse(tag[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0)
        {
            Flush(text, start, open, ref sink);
            _sizes.Push(size);
            return true;
        }
        return false;
    }

    /// <summary>A colour given as #RRGGBB[AA] or by the name "red".</summary>
    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.SequenceEqual("red"))
        {
            color = new Color(255, 0, 0);
            return true;
        }
        return Color.TryFromHex(value, out color);
    }
}
