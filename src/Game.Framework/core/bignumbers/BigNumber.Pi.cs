/*
 * Draws two means a and b together, roughly doubling the correct digits each round, then takes pi
 * as (a + b)² / t.
 */
namespace kolra.bignumbers;

// Pi by the Gauss-Legendre iteration.
public sealed partial class BigNumber
{
    public static void ComputePi(BigNumber result, int places)
    {
        int work = places + 16;
        var a = One;
        var b = Sqrt(Half, work);
        var t = One; // four times the usual t
        var f = Four; // four times the usual power of two
        while (true)
        {
            var nextA = Multiply(Add(a, b), Half);
            var nextB = Sqrt(Multiply(a, b), work);
            var d = Multiply(Subtract(a, b), Half);
            t = Round(Subtract(t, Multiply(f, Multiply(d, d))), work);
            // The error left after this round shrinks like d⁴. With 20 places work is 36, so a d
            // of exponent −4 (16) continues and −10 (40) stops.
            if (d.signum == 0 || -4 * d.exponent >= work)
            {
                var sum = Add(nextA, nextB);
                Round(Divide(Multiply(sum, sum), t, work), result, places);
                return;
            }
            a = nextA;
            b = nextB;
            f = Multiply(f, 2);
        }
    }
}
