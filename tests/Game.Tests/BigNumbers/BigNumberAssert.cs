using System.Text;
using kolra.bignumbers;

namespace Game.Tests.BigNumbers;

internal static class BigNumberAssert
{
    /// <summary>Asserts the value of <paramref name="actual"/>, reporting both in positional notation.</summary>
    public static void Value(string expected, BigNumber actual)
    {
        Assert.Equal(BigNumber.FromString(expected).ToFixedString(), actual.ToFixedString());
    }

    /// <summary>The significant digits as stored, one character each.</summary>
    public static string Digits(BigNumber x)
    {
        var digits = new StringBuilder();
        for (int i = 0; i < x.dataLength; i++)
        {
            byte pair = x.mantissa[i / 2];
            digits.Append(i % 2 == 0 ? pair / 10 : pair % 10);
        }
        return digits.ToString();
    }

    /// <summary>Asserts the normalised form: digit count, no leading or trailing zero, a clear digit past an odd count.</summary>
    public static void Normalised(BigNumber x)
    {
        if (x.signum == 0)
        {
            Assert.Equal((0, 1, 0), (x.exponent, x.dataLength, (int)x.mantissa[0]));
            return;
        }
        string digits = Digits(x);
        Assert.NotEqual('0', digits[0]);
        Assert.NotEqual('0', digits[^1]);
        if (x.dataLength % 2 == 1)
        {
            Assert.Equal(0, x.mantissa[x.dataLength / 2] % 10);
        }
    }
}
