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

    private LayoutCache _unwrapped;
    private LayoutCache _wrapped;
    private LayoutCache _placed;
    private DrawKey _drawn;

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
        var key = new DrawKey(layout, rect.ScreenMatrix, new Vector2(r.X, r.YMax), size, tint, color, alignment, context.Scale, context.Clip);
        var command = OwnCommand(out var fresh);
        if (fresh || key != _drawn)
        {
            _drawn = key;
            command.Kind = UiDrawKind.Text;
            command.Rect = rect.ScreenRect;
            command.Color = color;
            command.Clip = context.Clip;
            command.Text = PlaceRuns(layout, key, command.Text);
        }
        list.Add(command);
    }

    /// <summary>The layout's runs on screen, written over the previous runs when their number is the same.</summary>
    private PlacedTextRun[] PlaceRuns(TextLayout layout, in DrawKey key, IReadOnlyList<PlacedTextRun> previous)
    {
        var runs = previous is PlacedTextRun[] kept && kept.Length == layout.RunCount ? kept : new PlacedTextRun[layout.RunCount];
        var positions = runs.Length <= MaxStackRuns ? stackalloc Vector2[runs.Length] : new Vector2[runs.Length];
        layout.Place(key.Size, key.Alignment, positions);
        var next = 0;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            for (var j = 0; j < line.Runs.Count; j++)
            {
                var run = line.Runs[j];
                var position = positions[next];
                var screen = RectTransform.ToScreen(key.TopLeft + new Vector2(position.X, -position.Y), key.Matrix);
                runs[next++] = new PlacedTextRun(run.Text, screen, run.Size * key.Scale, Multiply(run.Color, key.Tint), run.Bold);
            }
        }
        return runs;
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

    /// <summary>What the kept draw command was filled from.</summary>
    private readonly record struct DrawKey(TextLayout Layout, Matrix4x4 Matrix, Vector2 TopLeft, Vector2 Size, Color Tint, Color Color, TextAnchor Alignment, float Scale, Rect? Clip);

    private readonly record struct LayoutKey(string Text, TextSettings Settings, float Width, float Height, IFontMetrics Metrics);
}
