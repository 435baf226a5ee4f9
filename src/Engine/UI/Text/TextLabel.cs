using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A text label: font size, bold, alignment, wrapping at the rectangle's width (or one long line), truncation of
/// lines below the rectangle (or overflow) and the rich-text subset of <see cref="RichText"/>. Its preferred size
/// is the unwrapped width and the wrapped height, so a content-size fitter can grow the label to its text.
/// </summary>
public sealed class TextLabel : Graphic, ILayoutElement
{
    private const int MaxStackRuns = 64;

    private string _text = "";
    private float _fontSize = 32;
    private bool _bold;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _wrap = true;
    private bool _truncate;
    private bool _shrinkToFit;
    private bool _richText = true;
    private float _lineSpacing = 1;

    public string text
    {
        get => _text;
        set => UiChange.Set(this, ref _text, value, layout: true);
    }

    public float fontSize
    {
        get => _fontSize;
        set => UiChange.Set(this, ref _fontSize, value, layout: true);
    }

    public bool bold
    {
        get => _bold;
        set => UiChange.Set(this, ref _bold, value, layout: true);
    }

    public TextAnchor alignment
    {
        get => _alignment;
        set => UiChange.Set(this, ref _alignment, value, layout: true);
    }

    public bool wrap
    {
        get => _wrap;
        set => UiChange.Set(this, ref _wrap, value, layout: true);
    }

    public bool truncate
    {
        get => _truncate;
        set => UiChange.Set(this, ref _truncate, value, layout: true);
    }

    /// <summary>
    /// Whether the text is drawn smaller than <see cref="fontSize"/> where it is wider than the label, just small enough
    /// for its widest line to fit (for one-line labels whose words change with the language).
    /// </summary>
    public bool shrinkToFit
    {
        get => _shrinkToFit;
        set => UiChange.Set(this, ref _shrinkToFit, value, layout: true);
    }

    public bool richText
    {
        get => _richText;
        set => UiChange.Set(this, ref _richText, value, layout: true);
    }

    public float lineSpacing
    {
        get => _lineSpacing;
        set => UiChange.Set(this, ref _lineSpacing, value, layout: true);
    }

    [NonSerialized] private LayoutCache _unwrapped;
    [NonSerialized] private LayoutCache _wrapped;
    [NonSerialized] private LayoutCache _placed;
    [NonSerialized] private DrawKey _drawn;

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
        var key = new DrawKey(layout, layout.Revision, rect.ScreenMatrix, new Vector2(r.X, r.YMax), size, tint, color, alignment, context.Scale, context.Clip);
        var command = OwnCommand(out var fresh);
        if (fresh || key != _drawn)
        {
            _drawn = key;
            command.Kind = UiDrawKind.Text;
            command.Rect = rect.ScreenRect;
            command.Color = color;
            command.Clip = context.Clip;
            PlaceRuns(layout, key, command.TextRuns);
        }
        list.Add(command);
    }

    /// <summary>The layout's runs on screen, written over the previous runs.</summary>
    private void PlaceRuns(TextLayout layout, in DrawKey key, List<PlacedTextRun> runs)
    {
        var count = layout.RunCount;
        var positions = count <= MaxStackRuns ? stackalloc Vector2[count] : new Vector2[count];
        layout.Place(key.Size, key.Alignment, positions);
        runs.Clear();
        for (var i = 0; i < count; i++)
        {
            var run = layout.Runs[i];
            var position = positions[i];
            var screen = RectTransform.ToScreen(key.TopLeft + new Vector2(position.X, -position.Y), key.Matrix);
            runs.Add(new PlacedTextRun(layout.MemoryOf(run), screen, run.Size * key.Scale, Multiply(run.Color, key.Tint), run.Bold));
        }
    }

    private TextLayout LayoutFor(ref LayoutCache cache, float width, float height)
    {
        var settings = new TextSettings(SizeFitting(width), bold, color, alignment, wrap, truncate, richText, lineSpacing);
        var key = new LayoutKey(text, settings, width, height, UiFonts.Metrics);
        if (cache.Layout is null)
        {
            cache = new LayoutCache(key, TextLayout.Build(text, settings, width, height, key.Metrics));
        }
        else if (cache.Key != key)
        {
            cache.Layout.Rebuild(text, settings, width, height, key.Metrics);
            cache = cache with { Key = key };
        }
        return cache.Layout!;
    }

    /// <summary>The font size the text is laid out at in a label of the width: <see cref="fontSize"/>, or less where it shrinks to fit.</summary>
    private float SizeFitting(float width)
    {
        if (!_shrinkToFit || float.IsPositiveInfinity(width))
        {
            return fontSize;
        }
        var natural = LayoutFor(ref _unwrapped, float.PositiveInfinity, float.PositiveInfinity).Width;
        return natural > width && natural > 0 ? fontSize * Math.Max(width, 0) / natural : fontSize;
    }

    /// <summary>One remembered layout, rebuilt in place (a cache, so a cloned label builds its own).</summary>
    private readonly record struct LayoutCache(LayoutKey? Key, TextLayout? Layout);

    /// <summary>What the kept draw command was filled from.</summary>
    private readonly record struct DrawKey(TextLayout Layout, int Revision, Matrix4x4 Matrix, Vector2 TopLeft, Vector2 Size, Color Tint, Color Color, TextAnchor Alignment, float Scale, Rect? Clip);

    private readonly record struct LayoutKey(string Text, TextSettings Settings, float Width, float Height, IFontMetrics Metrics);
}
