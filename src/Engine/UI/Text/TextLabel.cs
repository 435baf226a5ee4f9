using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A text label: font size, bold, alignment, wrapping at the rectangle's width (or one long line), truncation of
/// lines below the rectangle (or overflow) and the rich-text subset of <see cref="RichText"/>. Its preferred size
/// is the unwrapped width and the wrapped height, so a content-size fitter can grow the label to its text.
/// </summary>
public sealed class TextLabel : Graphic, ILayoutElement
{
    public string text = "";
    public float fontSize = 32;
    public bool bold;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool wrap = true;
    public bool truncate;
    public bool richText = true;
    public float lineSpacing = 1;

    private LayoutCache _unwrapped;
    private LayoutCache _wrapped;
    private LayoutCache _placed;

    public TextLabel()
    {
        raycastTarget = false;
    }

    public float MinWidth => 0;

    public float MinHeight => 0;

    public float PreferredWidth { get; private set; }

    public float PreferredHeight { get; private set; }

    /// <summary>The text as laid out in the current rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            var size = RectTransform.Size;
            return LayoutFor(ref _placed, size.X, size.Y);
        }
    }

    public void CalculateLayoutInputHorizontal() => PreferredWidth = LayoutFor(ref _unwrapped, float.PositiveInfinity, float.PositiveInfinity).Width;

    public void CalculateLayoutInputVertical() => PreferredHeight = LayoutFor(ref _wrapped, RectTransform.Size.X, float.PositiveInfinity).Height;

    internal override void Emit(UiDrawList list, in UiDrawContext context)
    {
        var tint = Tinted(Color.White, context.Alpha);
        if (tint.A == 0 || color.A == 0 || text.Length == 0)
        {
            return;
        }
        var rect = RectTransform;
        var size = rect.Size;
        var layout = LayoutFor(ref _placed, size.X, size.Y);
        var r = rect.rect;
        var topLeft = new Vector2(r.X, r.YMax);
        var runs = new PlacedTextRun[layout.RunCount];
        var count = 0;
        foreach (var (run, position) in layout.Place(size, alignment))
        {
            var screen = rect.LocalToScreenPoint(topLeft + new Vector2(position.X, -position.Y));
            runs[count++] = new PlacedTextRun(run.Text, screen, run.Size * context.Scale, Multiply(run.Color, tint), run.Bold);
        }
        list.Add(new UiDrawCommand { Kind = UiDrawKind.Text, Rect = rect.ScreenRect, Color = color, Clip = context.Clip, Text = runs });
    }

    private TextLayout LayoutFor(ref LayoutCache cache, float width, float height)
    {
        var settings = new TextSettings(fontSize, bold, color, alignment, wrap, truncate, richText, lineSpacing);
        var key = new LayoutKey(text, settings, width, height, UiFonts.Metrics);
        if (cache.Layout is null || cache.Key != key)
        {
            cache = new LayoutCache(key, TextLayout.Build(text, settings, width, height, key.Metrics));
        }
        return cache.Layout!;
    }

    /// <summary>One remembered layout (a value, so a cloned label never shares it).</summary>
    private readonly record struct LayoutCache(LayoutKey? Key, TextLayout? Layout);

    private readonly record struct LayoutKey(string Text, TextSettings Settings, float Width, float Height, IFontMetrics Metrics);
}
