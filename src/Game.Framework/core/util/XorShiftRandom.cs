namespace kolra.util;

/// <summary>
/// A fast pseudo-random generator (Marsaglia's xorshift-128). The same seed gives the same sequence on every run and
/// every machine.
/// </summary>
public sealed class XorShiftRandom
{
    /// <summary>2⁻³¹: turns a 31-bit draw into [0, 1).</summary>
    private const double kIntUnit = 1.0 / 2147483648.0;

    /// <summary>2⁻³²: turns a 32-bit draw into [0, 1).</summary>
    private const double kUIntUnit = 1.0 / 4294967296.0;

    private const uint kStartY = 842502087;
    private const uint kStartZ = 3579807591;
    private const uint kStartW = 273326509;
    private const uint kLow31Bits = 0x7FFFFFFF;
    private const uint kTopBit = 0x80000000;

    private uint _x;
    private uint _y = kStartY;
    private uint _z = kStartZ;
    private uint _w = kStartW;
    private uint _bitBuffer;
    private uint _bitMask = 1;

    /// <summary>Seeded from the system's millisecond tick count.</summary>
    public XorShiftRandom()
        : this(Environment.TickCount)
    {
    }

    public XorShiftRandom(int seed)
    {
        _x = (uint)seed;
    }

    /// <summary>An integer in [0, 2147483646].</summary>
    public int Next()
    {
        uint draw;
        do
        {
            draw = Step() & kLow31Bits;
        }
        while (draw == kLow31Bits);
        return (int)draw;
    }

    /// <summary>An integer in [0, upperBound); 0 for a bound of 0.</summary>
    public int NextBelow(int upperBound)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(upperBound);
        return (int)(kIntUnit * (int)(Step() & kLow31Bits) * upperBound);
    }

    /// <summary>An integer in [lowerBound, upperBound); the lower bound when both are equal.</summary>
    public int NextInRange(int lowerBound, int upperBound)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(upperBound, lowerBound);
        var draw = Step();
        var range = unchecked(upperBound - lowerBound);
        if (range < 0)
        {
            return (int)(lowerBound + (long)(kUIntUnit * draw * ((long)upperBound - lowerBound)));
        }
        return lowerBound + (int)(kIntUnit * (int)(draw & kLow31Bits) * range);
    }

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble() => kIntUnit * (int)(Step() & kLow31Bits);

    public uint NextUInt() => Step();

    /// <summary>Fills the buffer: four bytes per step, lowest byte first, and one more step for a short tail.</summary>
    public void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var whole = buffer.Length & ~3;
        for (var i = 0; i < whole; i += 4)
        {
            var draw = Step();
            buffer[i] = (byte)draw;
            buffer[i + 1] = (byte)(draw >> 8);
            buffer[i + 2] = (byte)(draw >> 16);
            buffer[i + 3] = (byte)(draw >> 24);
        }
        if (whole < buffer.Length)
        {
            var draw = Step();
            for (var i = whole; i < buffer.Length; i++, draw >>= 8)
            {
                buffer[i] = (byte)draw;
            }
        }
    }

    /// <summary>A boolean; one step serves 32 of them, top bit first.</summary>
    public bool NextBool()
    {
        if (_bitMask == 1)
        {
            _bitBuffer = Step();
            _bitMask = kTopBit;
        }
        else
        {
            _bitMask >>= 1;
        }
        return (_bitBuffer & _bitMask) == 0;
    }

    private uint Step()
    {
        var t = _x ^ (_x << 11);
        _x = _y;
        _y = _z;
        _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }
}
