namespace Engine.UI;

/// <summary>
/// The rich-text subset labels understand: &lt;b&gt;…&lt;/b&gt;, &lt;color=#RRGGBB[AA]&gt;…&lt;/color&gt; (or &lt;color=red&gt;) and
/// &lt;size=N&gt;…&lt;/size&gt;, nested. Anything else that looks like a tag (or a tag that does not parse) is kept as text.
/// </summary>
public static class RichText
{
    public static List<TextSpan> Parse(string text, bool enabled)
    {
        var sink = new SpanList(new List<TextSpan>());
        new RichTextReader().Read(text, enabled, ref sink);
        return sink.Spans;
    }

    private readonly record struct SpanList(List<TextSpan> Spans) : IRichTextSink
    {
        public void Span(string text, int start, int length, Color? color, bool bold, float? size) =>
            Spans.Add(new TextSpan(text.Substring(start, length), color, bold, size));
    }
}
