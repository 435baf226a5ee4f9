using System.Numerics;
using System.Text;

namespace Engine.UI;

/// <summary>
/// Text broken into lines for a width: words wrap at spaces (a word longer than the width breaks between
/// characters), '\n' starts a new line, and with truncation the lines that do not fit the height are dropped.
/// </summary>
public sealed class TextLayout
{
    private readonly IFontMetrics _metrics;
    private readonly float _lineSpacing;

    private TextLayout(IReadOnlyList<TextLine> lines, float height, IFontMetrics metrics, float lineSpacing)
    {
        _metrics = metrics;
        _lineSpacing = lineSpacing;
        Lines = lines;
        Height = height;
        Width = lines.Count == 0 ? 0 : lines.Max(l => l.Width);
        RunCount = lines.Sum(l => l.Runs.Count);
    }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>How many runs the lines hold together (what <see cref="Place"/> yields).</summary>
    public int RunCount { get; }

    /// <summary>Width of the longest line.</summary>
    public float Width { get; }

    /// <summary>Height of all lines together (before truncation drops any).</summary>
    public float Height { get; }

    public static TextLayout Build(string text, TextSettings settings, float maxWidth, float maxHeight, IFontMetrics metrics)
    {
        var builder = new LineBuilder(settings, settings.Wrap ? maxWidth : float.PositiveInfinity, metrics);
        foreach (var span in RichText.Parse(text, settings.RichText))
        {
            builder.AddSpan(span);
        }
        var lines = builder.Finish();
        var total = lines.Sum(l => l.Height);
        if (settings.Truncate)
        {
            var kept = new List<TextLine>();
            var used = 0f;
            foreach (var line in lines)
            {
                if (used + line.Height > maxHeight + 0.01f)
                {
                    break;
                }
                kept.Add(line);
                used += line.Height;
            }
            lines = kept;
        }
        return new TextLayout(lines, total, metrics, settings.LineSpacing);
    }

    /// <summary>
    /// The runs placed in a rectangle (top-left origin, y down) by the alignment, written to
    /// <paramref name="positions"/> in line order (<see cref="RunCount"/> of them): each run's position is the top of
    /// its glyph box (its size tall, centred in its line height), and runs of different sizes on a line share their bottom.
    /// </summary>
    public void Place(Vector2 size, TextAnchor alignment, Span<Vector2> positions)
    {
        // Summed in double, as Height is, so the two agree exactly when no line was dropped.
        var blockHeight = 0d;
        for (var i = 0; i < Lines.Count; i++)
        {
            blockHeight += Lines[i].Height;
        }
        var y = (size.Y - (float)blockHeight) * alignment.FromTop();
        var next = 0;
        for (var i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            var x = (size.X - line.Width) * alignment.Horizontal();
            for (var j = 0; j < line.Runs.Count; j++)
            {
                var run = line.Runs[j];
                var runLine = _metrics.LineHeight(run.Size);
                var halfLeading = (runLine - run.Size) / 2;
                positions[next++] = new Vector2(x + run.X, y + line.Height - runLine * _lineSpacing + halfLeading);
            }
            y += line.Height;
        }
    }

    private sealed class LineBuilder
    {
        private readonly TextSettings _settings;
        private readonly float _maxWidth;
        private readonly IFontMetrics _metrics;
        private readonly List<TextLine> _lines = new();
        private readonly List<TextLineRun> _runs = new();
        private readonly List<TextLineRun> _word = new();
        private float _x;
        private float _wordWidth;
        private float _pendingSpace;

        public LineBuilder(TextSettings settings, float maxWidth, IFontMetrics metrics)
        {
            _settings = settings;
            _maxWidth = maxWidth;
            _metrics = metrics;
        }

        public void AddSpan(TextSpan span)
        {
            var size = span.Size ?? _settings.FontSize;
            var color = span.Color ?? _settings.Color;
            var bold = span.Bold || _settings.Bold;
            var piece = new StringBuilder();
            foreach (var c in span.Text)
            {
                if (c is '\n' or ' ')
                {
                    AddPiece(piece, size, color, bold);
                    EndWord();
                    if (c == '\n')
                    {
                        BreakLine(size);
                    }
                    else
                    {
                        _pendingSpace += _metrics.MeasureWidth(" ", size, bold);
                    }
                    continue;
                }
                if (c != '\r')
                {
                    piece.Append(c);
                }
            }
            AddPiece(piece, size, color, bold);
        }

        public List<TextLine> Finish()
        {
            EndWord();
            if (_runs.Count > 0 || _lines.Count == 0)
            {
                BreakLine(_settings.FontSize);
            }
            return _lines;
        }

        private void AddPiece(StringBuilder piece, float size, Color color, bool bold)
        {
            if (piece.Length == 0)
            {
                return;
            }
            var text = piece.ToString();
            piece.Clear();
            var width = _metrics.MeasureWidth(text, size, bold);
            if (_wordWidth + width > _maxWidth && text.Length > 1)
            {
                AddLongPiece(text, size, color, bold);
                return;
            }
            _word.Add(new TextLineRun(text, _wordWidth, size, color, bold));
            _wordWidth += width;
        }

        /// <summary>A word wider than the line: moves what fits, character by character, to lines of its own.</summary>
        private void AddLongPiece(string text, float size, Color color, bool bold)
        {
            var start = 0;
            for (var end = 1; end <= text.Length; end++)
            {
                var width = _metrics.MeasureWidth(text[start..end], size, bold);
                if (_wordWidth + width > _maxWidth && end - start > 1)
                {
                    _word.Add(new TextLineRun(text[start..(end - 1)], _wordWidth, size, color, bold));
                    _wordWidth += _metrics.MeasureWidth(text[start..(end - 1)], size, bold);
                    EndWord();
                    BreakLine(size);
                    start = end - 1;
                }
            }
            _word.Add(new TextLineRun(text[start..], _wordWidth, size, color, bold));
            _wordWidth += _metrics.MeasureWidth(text[start..], size, bold);
        }

        private void EndWord()
        {
            if (_word.Count == 0)
            {
                return;
            }
            if (_runs.Count > 0 && _x + _pendingSpace + _wordWidth > _maxWidth)
            {
                BreakLine(_settings.FontSize);
            }
            var start = _runs.Count > 0 ? _x + _pendingSpace : 0;
            foreach (var run in _word)
            {
                _runs.Add(run with { X = start + run.X });
            }
            _x = start + _wordWidth;
            _word.Clear();
            _wordWidth = 0;
            _pendingSpace = 0;
        }

        private void BreakLine(float size)
        {
            var height = _runs.Count == 0 ? _metrics.LineHeight(size) : _runs.Max(r => _metrics.LineHeight(r.Size));
            _lines.Add(new TextLine(Merge(_runs), _x, height * _settings.LineSpacing));
            _runs.Clear();
            _x = 0;
            _pendingSpace = 0;
        }

        /// <summary>Joins neighbouring runs of one style, putting the spaces between them back as text.</summary>
        private List<TextLineRun> Merge(List<TextLineRun> runs)
        {
            var merged = new List<TextLineRun>();
            var end = 0f;
            foreach (var run in runs)
            {
                if (merged.Count > 0 && merged[^1] is var last && last.Size == run.Size && last.Color == run.Color && last.Bold == run.Bold)
                {
                    var gap = run.X - end;
                    var spaces = gap > 0.01f ? new string(' ', Math.Max(1, (int)MathF.Round(gap / _metrics.MeasureWidth(" ", run.Size, run.Bold)))) : "";
                    merged[^1] = last with { Text = last.Text + spaces + run.Text };
                }
                else
                {
                    merged.Add(run);
                }
                end = run.X + _metrics.MeasureWidth(run.Text, run.Size, run.Bold);
            }
            return merged;
        }
    }
}
