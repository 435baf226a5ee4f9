using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Text broken into lines for a width: words wrap at spaces (a word longer than the width breaks between
/// characters), '\n' starts a new line, and with truncation the lines that do not fit the height are dropped.
/// A layout can be rebuilt for other text in place: its lines, runs and characters reuse their buffers, which
/// only grow.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = new();
    private readonly List<TextLineRun> _runs = new();
    private readonly LineBuilder _builder;
    private char[] _chars = new char[32];
    private int _charCount;
    private IFontMetrics _metrics = null!;
    private float _lineSpacing;

    private TextLayout()
    {
        _builder = new LineBuilder(this);
    }

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The runs of all lines in line order; a line's runs are a range of them.</summary>
    public IReadOnlyList<TextLineRun> Runs => _runs;

    /// <summary>How many runs the lines hold together (what <see cref="Place"/> yields).</summary>
    public int RunCount => _runs.Count;

    /// <summary>Width of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of all lines together (before truncation drops any).</summary>
    public float Height { get; private set; }

    /// <summary>Counts the builds of this layout, so a holder of its runs sees that they changed.</summary>
    public int Revision { get; private set; }

    public static TextLayout Build(string text, TextSettings settings, float maxWidth, float maxHeight, IFontMetrics metrics)
    {
        var layout = new TextLayout();
        layout.Rebuild(text, settings, maxWidth, maxHeight, metrics);
        return layout;
    }

    /// <summary>The characters of a run of this layout (valid until the layout is rebuilt).</summary>
    public ReadOnlySpan<char> TextOf(in TextLineRun run) => _chars.AsSpan(run.Start, run.Length);

    /// <summary>The characters of a run as memory a draw command can hold (valid until the layout is rebuilt).</summary>
    public ReadOnlyMemory<char> MemoryOf(in TextLineRun run) => _chars.AsMemory(run.Start, run.Length);

    /// <summary>Lays out <paramref name="text"/> in place of what the layout held.</summary>
    public void Rebuild(string text, TextSettings settings, float maxWidth, float maxHeight, IFontMetrics metrics)
    {
        _metrics = metrics;
        _lineSpacing = settings.LineSpacing;
        _lines.Clear();
        _runs.Clear();
        _charCount = 0;
        _builder.Build(text, settings, settings.Wrap ? maxWidth : float.PositiveInfinity, metrics);
        // Summed in double, as Place sums the kept lines, so the two agree exactly when no line was dropped.
        var total = 0d;
        for (var i = 0; i < _lines.Count; i++)
        {
            total += _lines[i].Height;
        }
        Height = (float)total;
        if (settings.Truncate)
        {
            Truncate(maxHeight);
        }
        var width = 0f;
        for (var i = 0; i < _lines.Count; i++)
        {
            width = i == 0 ? _lines[i].Width : Math.Max(width, _lines[i].Width);
        }
        Width = width;
        Revision++;
    }

    /// <summary>
    /// The runs placed in a rectangle (top-left origin, y down) by the alignment, written to
    /// <paramref name="positions"/> in line order (<see cref="RunCount"/> of them): each run's position is the top of
    /// its glyph box (its size tall, centred in its line height), and runs of different sizes on a line share their bottom.
    /// </summary>
    public void Place(Vector2 size, TextAnchor alignment, Span<Vector2> positions)
    {
        var blockHeight = 0d;
        for (var i = 0; i < _lines.Count; i++)
        {
            blockHeight += _lines[i].Height;
        }
        var y = (size.Y - (float)blockHeight) * alignment.FromTop();
        var next = 0;
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var x = (size.X - line.Width) * alignment.Horizontal();
            for (var j = line.FirstRun; j < line.FirstRun + line.RunCount; j++)
            {
                var run = _runs[j];
                var runLine = _metrics.LineHeight(run.Size);
                var halfLeading = (runLine - run.Size) / 2;
                positions[next++] = new Vector2(x + run.X, y + line.Height - runLine * _lineSpacing + halfLeading);
            }
            y += line.Height;
        }
    }

    /// <summary>Drops the lines (and their runs) from the first one that does not fit the height.</summary>
    private void Truncate(float maxHeight)
    {
        var used = 0f;
        for (var i = 0; i < _lines.Count; i++)
        {
            if (used + _lines[i].Height > maxHeight + 0.01f)
            {
                _runs.RemoveRange(_lines[i].FirstRun, _runs.Count - _lines[i].FirstRun);
                _lines.RemoveRange(i, _lines.Count - i);
                return;
            }
            used += _lines[i].Height;
        }
    }

    private int Append(ReadOnlySpan<char> text)
    {
        var start = _charCount;
        Reserve(text.Length);
        text.CopyTo(_chars.AsSpan(_charCount));
        _charCount += text.Length;
        return start;
    }

    private void AppendSpaces(int count)
    {
        Reserve(count);
        _chars.AsSpan(_charCount, count).Fill(' ');
        _charCount += count;
    }

    private void Reserve(int more)
    {
        if (_charCount + more > _chars.Length)
        {
            Array.Resize(ref _chars, Math.Max(_chars.Length * 2, _charCount + more));
        }
    }

    /// <summary>
    /// Breaks the text into the layout's lines. Pieces of words are gathered in a scratch buffer; a finished line
    /// joins its runs of one style into the layout's characters.
    /// </summary>
    private sealed class LineBuilder(TextLayout layout) : IRichTextSink
    {
        private readonly RichTextReader _reader = new();
        private readonly List<TextLineRun> _runs = new();
        private readonly List<TextLineRun> _word = new();
        private char[] _scratch = new char[32];
        private int _scratchCount;
        private TextSettings _settings;
        private float _maxWidth;
        private IFontMetrics _metrics = null!;
        private float _x;
        private float _wordWidth;
        private float _pendingSpace;

        public void Build(string text, TextSettings settings, float maxWidth, IFontMetrics metrics)
        {
            _settings = settings;
            _maxWidth = maxWidth;
            _metrics = metrics;
            _scratchCount = 0;
            _x = 0;
            _wordWidth = 0;
            _pendingSpace = 0;
            var sink = this;
            _reader.Read(text, settings.RichText, ref sink);
            EndWord();
            if (_runs.Count > 0 || layout._lines.Count == 0)
            {
                BreakLine(_settings.FontSize);
            }
        }

        public void Span(string text, int start, int length, Color? spanColor, bool spanBold, float? spanSize)
        {
            var size = spanSize ?? _settings.FontSize;
            var color = spanColor ?? _settings.Color;
            var bold = spanBold || _settings.Bold;
            if (_scratch.Length < _scratchCount + length)
            {
                Array.Resize(ref _scratch, Math.Max(_scratch.Length * 2, _scratchCount + length));
            }
            var piece = _scratchCount;
            for (var i = start; i < start + length; i++)
            {
                var c = text[i];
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
                    piece = _scratchCount;
                    continue;
                }
                if (c != '\r')
                {
                    _scratch[_scratchCount++] = c;
                }
            }
            AddPiece(piece, size, color, bold);
        }

        private ReadOnlySpan<char> Scratch(int start, int end) => _scratch.AsSpan(start, end - start);

        private void AddPiece(int start, float size, Color color, bool bold)
        {
            var end = _scratchCount;
            if (end == start)
            {
                return;
            }
            var width = _metrics.MeasureWidth(Scratch(start, end), size, bold);
            if (_wordWidth + width > _maxWidth && end - start > 1)
            {
                AddLongPiece(start, end, size, color, bold);
                return;
            }
            _word.Add(new TextLineRun(start, end - start, _wordWidth, size, color, bold));
            _wordWidth += width;
        }

        /// <summary>A word wider than the line: moves what fits, character by character, to lines of its own.</summary>
        private void AddLongPiece(int pieceStart, int pieceEnd, float size, Color color, bool bold)
        {
            var start = pieceStart;
            for (var end = pieceStart + 1; end <= pieceEnd; end++)
            {
                var width = _metrics.MeasureWidth(Scratch(start, end), size, bold);
                if (_wordWidth + width > _maxWidth && end - start > 1)
                {
                    _word.Add(new TextLineRun(start, end - 1 - start, _wordWidth, size, color, bold));
                    _wordWidth += _metrics.MeasureWidth(Scratch(start, end - 1), size, bold);
                    EndWord();
                    BreakLine(size);
                    start = end - 1;
                }
            }
            _word.Add(new TextLineRun(start, pieceEnd - start, _wordWidth, size, color, bold));
            _wordWidth += _metrics.MeasureWidth(Scratch(start, pieceEnd), size, bold);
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
            for (var i = 0; i < _word.Count; i++)
            {
                _runs.Add(_word[i] with { X = start + _word[i].X });
            }
            _x = start + _wordWidth;
            _word.Clear();
            _wordWidth = 0;
            _pendingSpace = 0;
        }

        private void BreakLine(float size)
        {
            var height = _runs.Count == 0 ? _metrics.LineHeight(size) : _metrics.LineHeight(_runs[0].Size);
            for (var i = 1; i < _runs.Count; i++)
            {
                height = Math.Max(height, _metrics.LineHeight(_runs[i].Size));
            }
            var first = layout._runs.Count;
            Merge();
            layout._lines.Add(new TextLine(first, layout._runs.Count - first, _x, height * _settings.LineSpacing));
            _runs.Clear();
            _x = 0;
            _pendingSpace = 0;
        }

        /// <summary>
        /// Moves the line's runs to the layout, joining neighbouring runs of one style and putting the spaces between
        /// them back as text.
        /// </summary>
        private void Merge()
        {
            var first = layout._runs.Count;
            var end = 0f;
            for (var i = 0; i < _runs.Count; i++)
            {
                var run = _runs[i];
                var text = Scratch(run.Start, run.Start + run.Length);
                var runs = layout._runs;
                if (runs.Count > first && runs[^1] is var last && last.Size == run.Size && last.Color == run.Color && last.Bold == run.Bold)
                {
                    var gap = run.X - end;
                    var spaces = gap > 0.01f ? Math.Max(1, (int)MathF.Round(gap / _metrics.MeasureWidth(" ", run.Size, run.Bold))) : 0;
                    // The last run's characters are the last ones written, so the joined run stays one range.
                    layout.AppendSpaces(spaces);
                    layout.Append(text);
                    runs[^1] = last with { Length = last.Length + spaces + text.Length };
                }
                else
                {
                    runs.Add(run with { Start = layout.Append(text) });
                }
                end = run.X + _metrics.MeasureWidth(text, run.Size, run.Bold);
            }
        }
    }
}
