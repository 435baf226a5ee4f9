namespace kolra.bignumbers;

// Natural and common logarithms and the upkeep of the shared constants ln 2, ln 10 and log10 e.
public sealed partial class BigNumber
{
    private const int kLogSeriesSwitchPlaces = 360;
    private const int kLogNewtonPlaces = 110;

    public static void Log(BigNumber x, BigNumber result, int places)
    {
        if (x.signum <= 0)
        {
            throw new BigNumberException(kLogNonPositiveMessage);
        }
        if (x.exponent is 0 or 1)
        {
            var u = Subtract(x, One);
            if (u.signum == 0)
            {
                SetZero(result);
                return;
            }
            if (u.exponent < -3)
            {
                Copy(LogSeries(u, places), result);
                return;
            }
        }
        EnsureLogConstants(places + 33);
        if (Math.Abs(x.exponent) < 4)
        {
            Copy(LogReduced(x, places), result);
            return;
        }
        // ln x = ln(x / 10^(e−2)) + (e − 2) ln 10, keeping the double guess in range.
        var reduced = new BigNumber(x) { exponent = 2 };
        Round(Add(LogReduced(reduced, places + 8), Multiply(Ln10, x.exponent - 2)), result, places);
    }

    public static BigNumber Log(BigNumber x)
    {
        return Log(x, defaultPlaces);
    }

    public static BigNumber Log(BigNumber x, int places)
    {
        return Computed(r => Log(x, r, places));
    }

    public static void Log10(BigNumber x, BigNumber result, int places)
    {
        EnsureLogConstants(places + 49);
        Round(Multiply(Log(x, places + 4), Log10E), result, places);
    }

    public static BigNumber Log10(BigNumber x)
    {
        return Log10(x, defaultPlaces);
    }

    public static BigNumber Log10(BigNumber x, int places)
    {
        return Computed(r => Log10(x, r, places));
    }

    /// <summary>Recomputes ln 2, ln 10 and log10 e by the AGM when they hold fewer than places + 4 places.</summary>
    internal static void EnsureLogConstants(int places)
    {
        if (places + 4 <= Volatile.Read(ref logConstants).Digits)
        {
            return;
        }
        int work = places + 10 + (int)Math.Log10(places);
        // R(1, ε) ≈ ln(4 / ε) for a tiny ε, so differences of R give logarithms.
        var epsilon = new BigNumber(One) { exponent = -places };
        var atEpsilon = AgmR(One, epsilon, work);
        var ln2 = Subtract(AgmR(One, Multiply(epsilon, Half), work), atEpsilon);
        var ln10 = Subtract(AgmR(One, new BigNumber(epsilon) { exponent = -places - 1 }, work), atEpsilon);
        var log10E = Reciprocal(ln10, work);
        // A more precise set computed meanwhile on another thread stays.
        lock (logGate)
        {
            if (logConstants.Digits < places + 8)
            {
                Volatile.Write(ref logConstants, new LogConstants(ln2, ln10, log10E, places + 8));
            }
        }
    }

    private static BigNumber LogReduced(BigNumber x, int places)
    {
        if (places < kLogSeriesSwitchPlaces)
        {
            return LogNewton(x, places);
        }
        // One Newton pass at 110 places, then the series corrects the rest: ln x = y + ln(x e^−y).
        var y = LogNewton(x, kLogNewtonPlaces);
        var u = Subtract(Multiply(Exp(Negate(y), places + 8), x), One);
        return Round(Add(y, LogSeries(u, places - 104)), places);
    }

    // y ← y − 2 (e^y − x) / (e^y + x), which triples the correct digits per round.
    private static BigNumber LogNewton(BigNumber x, int places)
    {
        var y = LogGuess(x);
        int work = 18;
        for (int round = 0; ; round++)
        {
            var e = Exp(y, work);
            var step = Multiply(Divide(Subtract(e, x), Add(e, x), work), 2);
            var next = Subtract(y, step);
            if (round >= 1 && (step.signum == 0 || 3 * step.exponent < -places - 4))
            {
                return Round(next, places);
            }
            y = Round(next, work);
            work = Math.Min(places + 16, 3 * work);
        }
    }

    private static BigNumber LogGuess(BigNumber x)
    {
        return FromDouble(Math.Log(ParseDouble(ExponentString(x, 15))) * 1.00001);
    }

    // ln(1 + u) = 2 atanh(v) with v = u / (u + 2), summed to the given places.
    private static BigNumber LogSeries(BigNumber u, int places)
    {
        int e = u.exponent;
        int precision = places - e + 12;
        var v = Divide(u, Add(u, 2), precision + 6);
        var vSquared = Round(Multiply(v, v), precision + 6);
        var sum = v;
        var term = v;
        for (int k = 3; ; k += 2)
        {
            var next = Multiply(term, vSquared);
            if (next.signum == 0 || next.exponent < e - places - 6)
            {
                break;
            }
            int work = Math.Max(20, next.exponent + precision);
            term = Round(next, work);
            sum = Add(sum, Divide(term, FromLong(k), work));
        }
        return Round(Multiply(sum, 2), places);
    }

    // R(a, b) = 1 / (1 − Σ 2^(k−1) c_k²) over the arithmetic-geometric mean sequence of a and b.
    private static BigNumber AgmR(BigNumber a, BigNumber b, int places)
    {
        int work = places + 16;
        var arithmetic = a;
        var geometric = b;
        var weight = Half;
        var sum = Multiply(Half, Subtract(Multiply(a, a), Multiply(b, b)));
        while (true)
        {
            var c = Multiply(Subtract(arithmetic, geometric), Half);
            var nextArithmetic = Multiply(Add(arithmetic, geometric), Half);
            geometric = Sqrt(Multiply(arithmetic, geometric), work);
            arithmetic = Round(nextArithmetic, work);
            weight = Multiply(weight, 2);
            var term = Multiply(Multiply(c, c), weight);
            var nextSum = Add(sum, term);
            if (term.signum == 0 || -2 * term.exponent > places + 8)
            {
                return Reciprocal(Subtract(One, nextSum), places);
            }
            sum = Round(nextSum, work);
        }
    }
}
