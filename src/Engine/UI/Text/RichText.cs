using System.Globalization;
using System.Text;

namespace Engine.UI;

/// <summary>
/// The rich-text subset labels understand: &lt;b&gt;…&lt;/b&gt;, &lt;color=#RRGGBB[AA]&gt;…&lt;/color&gt; and
/// &lt;size=N&gt;…&lt;/size&gt;, nested. Anything else that looks like a tag (or a tag that does not parse) is kept as text.
/// </summary>
public static class RichText
{
    public static List<TextSpan> Parse(string text, bool enabled)
    {
        var spans = new List<TextSpan>();
        if (!enabled)
        {
            spans.Add(new TextSpan(text, null, false, null));
            return spans;
        }
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var bold = 0;
        var current = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && text.IndexOf('>', i) is var end and > 0 && TryApply(text[(i + 1)..end]))
            {
                i = end + 1;
                continue;
            }
            current.Append(text[i]);
            i++;
        }
        Flush();
        return spans;

        void Flush()
        {
            if (current.Length > 0)
            {
                spans.Add(new TextSpan(current.ToString(), colors.Count > 0 ? colors.Peek() : null, bold > 0, sizes.Count > 0 ? sizes.Peek() : null));
                current.Clear();
            }
        }

        bool TryApply(string tag)
        {
            switch (tag)
            {
                case "b":
                    Flush();
                    bold++;
                    return true;
                case "/b" when bold > 0:
                    Flush();
                    bold--;
                    return true;
                case "/color" when colors.Count > 0:
                    Flush();
                    colors.Pop();
                    return true;
                case "/size" when sizes.Count > 0:
                    Flush();
                    sizes.Pop();
                    return true;
            }
            if (tag.StartsWith("color=", StringComparison.Ordinal) && TryColor(tag[6..].Trim('"'), out var color))
            {
                Flush();
                colors.Push(color);
                return true;
            }
            if (tag.StartsWith("size=", StringComparison.Ordinal)
                && float.TryParse(tag[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0)
            {
                Flush();
                sizes.Push(size);
                return true;
            }
            return false;
        }
    }

    private static bool TryColor(string value, out Color color)
    {
        try
        {
            color = Color.FromHex(value);
            return true;
        }
        catch (FormatException)
        {
            color = default;
            return false;
        }
    }
}
