namespace Engine.UI;

/// <summary>Measures text for layout and wrapping. Sizes and results share one unit (canvas units or pixels).</summary>
public interface IFontMetrics
{
    float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold);

    /// <summary>Distance from one line's top to the next at a line spacing of 1.</summary>
    float LineHeight(float size);
}
