using System.Globalization;

namespace Engine;

/// <summary>
/// A text label at the object's world position, facing the camera; size in virtual screen pixels. A number set with
/// <see cref="SetNumber"/> is kept as digits, and becomes a string only when <see cref="text"/> is read, so a label
/// that counts (hit points) changes without allocating.
/// </summary>
public sealed class TextRenderer : Renderer
{
    public float fontSize = 28;
    public TextAlignment alignment = TextAlignment.Center;

    private string _text = "";
    private char[]? _digits;
    private int _digitCount;
    private bool _showsDigits;

    public string text
    {
        get
        {
            if (_showsDigits)
            {
                _text = new string(_digits!, 0, _digitCount);
                _showsDigits = false;
            }
            return _text;
        }
        set
        {
            _text = value;
            _showsDigits = false;
        }
    }

    /// <summary>The text as it shows, without making a string of a number.</summary>
    public ReadOnlySpan<char> Shown => _showsDigits ? _digits.AsSpan(0, _digitCount) : _text.AsSpan();

    /// <summary>Shows the number in invariant digits.</summary>
    public void SetNumber(long value)
    {
        value.TryFormat(Digits, out _digitCount, default, CultureInfo.InvariantCulture);
        _showsDigits = true;
    }

    /// <summary>Makes the digit buffer now, so a label that will count makes it with itself (a copy gets its own).</summary>
    public void ReserveDigits() => _ = Digits;

    private char[] Digits => _digits ??= new char[20];
}
