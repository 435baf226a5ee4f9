using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// An interpolated log line of the level <typeparamref name="TLevel"/>: its parts are formatted, as an interpolated
/// string formats them, only when the current world's log writes that level; otherwise nothing is formatted.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLine<TLevel>
    where TLevel : ILogLevelTag
{
    private DefaultInterpolatedStringHandler _text;

    public LogLine(int literalLength, int formattedCount, out bool isWritten)
    {
        isWritten = Log.Writes(TLevel.Level);
        IsWritten = isWritten;
        _text = isWritten ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public readonly bool IsWritten { get; }

    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment) => _text.AppendFormatted(value, alignment);

    public void AppendFormatted<T>(T value, int alignment, string? format) => _text.AppendFormatted(value, alignment, format);

    /// <summary>The formatted text; the line is spent after.</summary>
    public string ToStringAndClear() => _text.ToStringAndClear();
}
