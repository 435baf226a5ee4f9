/*
 * Computes roots and powers at a few more places than requested and rounds only the final value to
 * the caller's precision. Pow settles the zero cases, then hands small integer exponents to
 * IntegerPow and the rest to Log and Exp. The core forms write into a result number; the value
 * forms wrap them through Computed, with defaultPlaces when no precision is given.
 */
using System.Globalization;

namespace kolra.bignumbers;

// Square root, integer and real powers, each to a requested number of places.
public sealed partial class BigNumber
{
    /// <summary>Square root by Newton's iteration on 1 / √x, seeded from a double.</summary>
    public static void Sqrt(BigNumber x, BigNumber result, int places)
    {
        if (x.signum < 0)
        {
            throw new BigNumberException(kSqrtNegativeMessage);
        }
        if (x.signum == 0)
        {
            SetZero(result);
            return;
        }
        // Taking out an even power of ten leaves an exponent of −1, 0 or 1, which a double can
        // hold. For 12345 (exponent 5) halfExponent is 2, reduced is 1.2345, and its root 1.111…
        // is scaled back by 10^2.
        int halfExponent = x.exponent / 2;
        var reduced = new BigNumber(x) { exponent = x.exponent - 2 * halfExponent };
        int work = places + 16;
        var guess = SqrtGuess(reduced);
        var last = guess;
        bool lastRound = false;
        BigNumber refined;
        for (int round = 0; ; round++)
        {
            var square = Round(Multiply(Multiply(reduced, guess), guess), work);
            // One Newton step, guess × (3 − reduced × guess²) / 2, needs no division, which is why
            // the loop seeks 1 / √x and not √x.
            refined = Multiply(Multiply(Half, guess), Subtract(Three, square));
            if (lastRound)
            {
                break;
            }
            guess = Round(refined, work);
            if (round >= 1)
            {
                var change = Subtract(guess, last);
                if (change.signum == 0)
                {
                    break;
                }
                // Quadratic convergence: one more round gives four times the digits of this change.
                lastRound = -4 * change.exponent > places + 4;
            }
            last = guess;
        }
        // Multiplying 1 / √reduced by reduced gives √reduced. The result is written only after
        // this, so it may be the same object as x.
        var root = Round(Multiply(refined, reduced), places);
        root.exponent += halfExponent;
        Copy(root, result);
    }

    public static BigNumber Sqrt(BigNumber x)
    {
        return Sqrt(x, defaultPlaces);
    }

    public static BigNumber Sqrt(BigNumber x, int places)
    {
        return Computed(r => Sqrt(x, r, places));
    }

    /// <summary>x^n by binary powering; a negative n takes the reciprocal. 0^0 is 1.</summary>
    public static void IntegerPow(int places, BigNumber x, int n, BigNumber result)
    {
        if (n == 0)
        {
            SetLong(result, 1);
            return;
        }
        if (x.signum == 0)
        {
            if (n < 0)
            {
                throw new BigNumberException(kDivisionByZeroMessage);
            }
            SetZero(result);
            return;
        }
        int work = places + 8;
        var product = FromLong(1);
        var power = new BigNumber(x);
        // The sign of n is applied only at the end. For n = 5 the loop multiplies in x, squares
        // twice, then multiplies in x^4.
        int remaining = Math.Abs(n);
        while (true)
        {
            if (remaining % 2 == 1)
            {
                product = Round(Multiply(product, power), work);
                // The highest bit of n has been used, so leaving here saves a needless squaring.
                // Since n is not 0, remaining always reaches 1 and the loop ends.
                if (remaining < 2)
                {
                    if (n < 0)
                    {
                        Reciprocal(product, result, places);
                    }
                    else
                    {
                        Round(product, result, places);
                    }
                    return;
                }
            }
            power = Round(Multiply(power, power), work);
            remaining /= 2;
        }
    }

    public static BigNumber IntegerPow(BigNumber x, int n)
    {
        return IntegerPow(x, n, defaultPlaces);
    }

    public static BigNumber IntegerPow(BigNumber x, int n, int places)
    {
        return Computed(r => IntegerPow(places, x, n, r));
    }

    /// <summary>x^y: integer exponents below 10^7 by binary powering, others as e^(y ln x) (x must be positive).</summary>
    public static void Pow(BigNumber x, BigNumber y, BigNumber result, int places)
    {
        if (y.signum == 0)
        {
            SetLong(result, 1);
        }
        else if (x.signum == 0)
        {
            if (y.signum < 0)
            {
                throw new BigNumberException(kDivisionByZeroMessage);
            }
            SetZero(result);
        }
        else if (IsInteger(y) && y.exponent < 8)
        {
            IntegerPow(places, x, int.Parse(IntegerString(y), CultureInfo.InvariantCulture), result);
        }
        else
        {
            // An error in the logarithm is multiplied by y and becomes a relative error of the
            // power, hence the extra places.
            Exp(Multiply(y, Log(x, places + 8)), result, places);
        }
    }

    public static BigNumber Pow(BigNumber x, BigNumber y)
    {
        return Pow(x, y, defaultPlaces);
    }

    public static BigNumber Pow(BigNumber x, BigNumber y, int places)
    {
        return Computed(r => Pow(x, y, r, places));
    }

    /// <summary>
    /// Seeds the iteration with about 15 correct digits. The caller must pass the reduced value, as
    /// the text goes through a double.
    /// </summary>
    private static BigNumber SqrtGuess(BigNumber x)
    {
        return FromDouble(1 / Math.Sqrt(ParseDouble(ExponentString(x, 15))));
    }
}
