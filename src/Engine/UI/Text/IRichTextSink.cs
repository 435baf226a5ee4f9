namespace Engine.UI;

/// <summary>Receives the pieces <see cref="RichTextReader"/> reads; a null colour or size means the label's own.</summary>
internal interface IRichTextSink
{
    void Span(string text, int start, int length, Color? color, bool bold, float? size);
}
