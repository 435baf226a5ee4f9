using System.Runtime.CompilerServices;

namespace kolra;

/// <summary>
/// Builds the text of a recorded least-form call only while <see cref="StandInCalls"/> records, so a call made when
/// nothing records formats and allocates nothing.
/// </summary>
[InterpolatedStringHandler]
internal ref struct StandInCallText
{
    private DefaultInterpolatedStringHandler _text;

    public StandInCallText(int literalLength, int formattedCount, out bool recording)
    {
        recording = StandInCalls.IsRecording;
        _text = recording ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

    public string ToStringAndClear() => _text.ToStringAndClear();
}
