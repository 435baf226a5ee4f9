/*
 * Checks roots, powers, exponentials, logarithms and π to a requested number of places, mostly
 * against known digits held as constants. Places count the digits after the first significant one,
 * so a result has up to places + 1 digits wherever its decimal point lies. Long results are
 * compared with a constant that Rounded cuts to the same precision, so each constant needs more
 * digits than the largest request made of it. Where no constant is long enough, two results are
 * checked against each other. Arguments outside a function's domain or range must raise
 * BigNumberException.
 */
using kolra.bignumbers;

namespace Game.Tests.BigNumbers;

public class BigNumberFunctionTests
{
    // Independently known digits of √2, e, π and ln 2.
    private const string kSqrt2 = "1.41421356237309504880168872420969807856967187537694807317667973799";
    private const string kE = "2.71828182845904523536028747135266249775724709369995957496696762772";
    private const string kPi = "3.14159265358979323846264338327950288419716939937510582097494459230";
    /// <summary>
    /// Holds 150 significant digits. The largest request, 145 places, keeps 146 of them and rounds
    /// on the next, so asking for much more needs a longer constant.
    /// </summary>
    private const string kLn2 = "0.693147180559945309417232121458176568075500134360255254120680009493393621969694715605863326996418687542001481020570685733685520235758130557032670751635";

    private const string kLn3 =
        "1.09861228866810969139524523692252570464749055782274945173469433363749429321860896687361575481373208878797002906595786574236800422593051982105280187076727741060316276918338136717937369884436095990374257031679591152114559191775067134705494016677558022220317025294689756069010652150564286813803631737329857778236699165479213181814902003010382363012224865274819822599109745249089645805346700884596508574844411901885708764749";

    private static BigNumber N(string text) => BigNumber.FromString(text);

    /// <summary>The known digits rounded half up to places + 1 significant digits.</summary>
    private static string Rounded(string known, int places) => BigNumber.Round(N(known), places).ToFixedString();

    [Fact]
    public void Sqrt2To20PlacesMatchesTheKnownDigits()
    {
        var root = new BigNumber();

        BigNumber.Sqrt(N("2"), root, 20);

        // Twenty places allow 21 digits, but the 21st is a zero (…04880) and a normalised number
        // drops it, so 20 digits are shown.
        Assert.Equal("1.4142135623730950488", root.ToFixedString());
        Assert.Equal(Rounded(kSqrt2, 20), root.ToFixedString());
    }

    /// <summary>
    /// Places are relative to the leading digit: √10000000 = 3162.2776… at four places keeps five
    /// digits, 3162.3. The 10^-50 row gives exactly 10^-25, so tiny values must not collapse to
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("0.0004", 4, "0.02")]
    [InlineData("10000000", 4, "3162.3")]
    [InlineData("144", 10, "12")]
    [InlineData("0.00000000000000000000000000000000000000000000000001", 4, "0.0000000000000000000000001")]
    [InlineData("0", 4, "0")]
    public void Sqrt_ToPlaces(string value, int places, string expected)
    {
        BigNumberAssert.Value(expected, BigNumber.Sqrt(N(value), places));
    }

    [Fact]
    public void Sqrt_LongResultMatchesTheKnownDigits()
    {
        Assert.Equal(Rounded(kSqrt2, 60), BigNumber.Sqrt(N("2"), 60).ToFixedString());
        // √20000 = 100·√2, so the known digits with "e2" appended are the expected value.
        Assert.Equal(Rounded(kSqrt2 + "e2", 40), BigNumber.Sqrt(N("20000"), 40).ToFixedString());
    }

    [Fact]
    public void Sqrt_OfANegativeNumberThrows()
    {
        Assert.Throws<BigNumberException>(() => BigNumber.Sqrt(N("-1")));
    }

    /// <summary>
    /// Rules fixed by these rows: any exponent of zero gives 1, even for base zero, and an odd
    /// power keeps the minus sign, as in (−2)^7 = −128. 1.1^10 = 2.5937424601 has 11 digits, so it
    /// comes out exact at 20 places.
    /// </summary>
    [Theory]
    [InlineData("2", -3, 10, "0.125")]
    [InlineData("4", 0, 0, "1")]
    [InlineData("0", 0, 4, "1")]
    [InlineData("0", 5, 4, "0")]
    [InlineData("3", 5, 4, "243")]
    [InlineData("-2", 7, 10, "-128")]
    [InlineData("1.1", 10, 20, "2.5937424601")]
    public void IntegerPow_ByBinaryPowering(string value, int n, int places, string expected)
    {
        var result = new BigNumber();

        BigNumber.IntegerPow(places, N(value), n, result);

        BigNumberAssert.Value(expected, result);
    }

    /// <summary>
    /// The digits go on as 0.00015241579…, so rounding half up would end in 42. The expected 41
    /// shows that this path cuts the digits off.
    /// </summary>
    [Fact]
    public void IntegerPow_NegativeExponentTruncatesThroughTheReciprocal()
    {
        // 1 / 6561 = 0.000152415…, five digits at the default four places.
        BigNumberAssert.Value("0.00015241", BigNumber.IntegerPow(N("3"), -8));
    }

    /// <summary>
    /// A positive power of zero is zero, but a negative one must throw, through the integer and the
    /// general power alike.
    /// </summary>
    [Fact]
    public void NegativePowersOfZeroAreADivisionByZero()
    {
        Assert.Throws<BigNumberException>(() => BigNumber.IntegerPow(N("0"), -2));
        Assert.Throws<BigNumberException>(() => BigNumber.Pow(N("0"), N("-0.5")));
    }

    /// <summary>
    /// The last row shows that the result is rounded. Thirty threes fall short of 1/3 by about
    /// 3·10^-31, which puts the true power a little under 3; eleven digits round that up to 3,
    /// while truncation would leave 2.9999999999.
    /// </summary>
    [Theory]
    [InlineData("2", "10", 4, "1024")]
    [InlineData("0", "3", 4, "0")]
    [InlineData("5", "0", 4, "1")]
    [InlineData("2", "0.5", 20, "1.4142135623730950488")]
    [InlineData("10", "-2", 4, "0.01")]
    [InlineData("27", "0.333333333333333333333333333333", 10, "3")]
    public void Pow_ToPlaces(string x, string y, int places, string expected)
    {
        BigNumberAssert.Value(expected, BigNumber.Pow(N(x), N(y), places));
    }

    [Fact]
    public void Pow_OfANegativeBaseWithAFractionalExponentFailsInTheLogarithm()
    {
        Assert.Throws<BigNumberException>(() => BigNumber.Pow(N("-8"), N("0.5")));
    }

    [Fact]
    public void Exp1To30PlacesMatchesTheKnownDigits()
    {
        var result = new BigNumber();

        BigNumber.Exp(N("1"), result, 30);

        // The known digits run on as …471352|66, so the thirtieth place rounds up from 2 to 3.
        Assert.Equal("2.718281828459045235360287471353", result.ToFixedString());
        Assert.Equal(Rounded(kE, 30), result.ToFixedString());
    }

    /// <summary>
    /// Covers both signs, arguments near zero and large ones. Since places count significant
    /// digits, e^-100 still carries eleven digits, 3.7200759760e-44, where a fixed count of
    /// decimals would leave nothing.
    /// </summary>
    [Theory]
    [InlineData("0", 10, "1")]
    [InlineData("-1", 10, "0.36787944117")]
    [InlineData("7", 10, "1096.6331584")]
    [InlineData("0.0005", 10, "1.0005001250")]
    [InlineData("-0.0005", 12, "0.9995001249792")]
    [InlineData("100", 10, "2.6881171418e43")]
    [InlineData("-100", 10, "3.7200759760e-44")]
    public void Exp_ToPlaces(string value, int places, string expected)
    {
        BigNumberAssert.Value(expected, BigNumber.Exp(N(value), places));
    }

    [Fact]
    public void Exp_LongResultMatchesTheKnownDigits()
    {
        Assert.Equal(Rounded(kE, 60), BigNumber.Exp(N("1"), 60).ToFixedString());
    }

    /// <summary>
    /// e^(10^10) is about 10^4342944819. That decimal exponent lies outside the 32-bit range, and
    /// so does its negative for the second call, so neither result can be returned, not even as
    /// zero.
    /// </summary>
    [Fact]
    public void Exp_OfAHugeArgumentOverflows()
    {
        Assert.Throws<BigNumberException>(() => BigNumber.Exp(N("1e10")));
        Assert.Throws<BigNumberException>(() => BigNumber.Exp(N("-1e10")));
    }

    /// <summary>
    /// Near 1 the logarithm loses its leading digits: ln 1.00001 = 0.0000099999500003 starts with
    /// five zeros after the point and must still have eleven correct digits. The computation
    /// therefore needs more working precision than the places asked for.
    /// </summary>
    [Theory]
    [InlineData("1", 10, "0")]
    [InlineData("1.00001", 10, "0.0000099999500003")]
    [InlineData("0.5", 10, "-0.69314718056")]
    [InlineData("12345", 10, "9.4210064018")]
    [InlineData("1e-30", 10, "-69.077552790")]
    [InlineData("1.001", 15, "0.0009995003330835332")]
    public void Log_ToPlaces(string value, int places, string expected)
    {
        var result = new BigNumber();

        BigNumber.Log(N(value), result, places);

        BigNumberAssert.Value(expected, result);
    }

    /// <summary>
    /// Powers of ten must give whole numbers: 1000 gives exactly 3 and 0.001 gives −3, with no
    /// remainder from dividing or multiplying by a rounded constant.
    /// </summary>
    [Theory]
    [InlineData("1000", 4, "3")]
    [InlineData("2", 20, "0.301029995663981195214")]
    [InlineData("0.001", 4, "-3")]
    public void Log10_ToPlaces(string value, int places, string expected)
    {
        BigNumberAssert.Value(expected, BigNumber.Log10(N(value), places));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-2")]
    public void Log_OfANonPositiveNumberThrows(string value)
    {
        Assert.Throws<BigNumberException>(() => BigNumber.Log(N(value)));
        Assert.Throws<BigNumberException>(() => BigNumber.Log10(N(value)));
    }

    [Fact]
    public void LogOfExpIsTheArgument()
    {
        var x = N("3.75");

        // Both functions work to 40 places and the result is rounded to 30. The ten spare places
        // absorb their rounding errors; without them the last digits could differ from 3.75.
        BigNumberAssert.Value("3.75", BigNumber.Round(BigNumber.Log(BigNumber.Exp(x, 40), 40), 30));
    }

    [Fact]
    public void Log_LongResultMatchesTheKnownDigits()
    {
        Assert.Equal(Rounded(kLn2, 140), BigNumber.Log(N("2"), 140).ToFixedString());
    }

    /// <summary>
    /// Needs a constant of more than 401 digits, because 400 places keep 401 and round on the next
    /// one.
    /// </summary>
    [Fact]
    public void Log_FromThreeHundredSixtyPlacesCorrectsOneNewtonPassByTheSeries()
    {
        Assert.Equal(Rounded(kLn3, 400), BigNumber.Log(N("3"), 400).ToFixedString());
    }

    [Fact]
    public void LogConstantsRecomputedTo200PlacesAgree()
    {
        // Has to come first: it brings the shared constants to 200 places, and the lines below
        // read them at that precision.
        BigNumber.EnsureLogConstants(200);

        Assert.Equal(Rounded(kLn2, 145), BigNumber.Round(BigNumber.Ln2, 145).ToFixedString());
        // Since log10 e = 1 / ln 10, the two constants check each other without known digits. The
        // reciprocal takes ten extra places, so its own error stays beyond the 200 that are
        // compared.
        var fromLog10E = BigNumber.Reciprocal(BigNumber.Log10E, 210);
        Assert.Equal(BigNumber.Round(BigNumber.Ln10, 200).ToFixedString(), BigNumber.Round(fromLog10E, 200).ToFixedString());
    }

    [Fact]
    public void ComputePi50PlacesMatchesTheKnownDigits()
    {
        var pi = new BigNumber();

        BigNumber.ComputePi(pi, 50);

        // The known digits continue …937510|58, so the fiftieth place rounds up from 0 to 1.
        Assert.Equal("3.14159265358979323846264338327950288419716939937511", pi.ToFixedString());
        Assert.Equal(Rounded(kPi, 50), pi.ToFixedString());
    }

    /// <summary>
    /// The constant for π has 65 decimals, so the 200-place result is rounded to 60 places and
    /// compared with a separate 60-place computation, which is itself checked against the known
    /// digits.
    /// </summary>
    [Fact]
    public void ComputePi_LongResultIsStable()
    {
        var pi200 = new BigNumber();
        var pi60 = new BigNumber();

        BigNumber.ComputePi(pi200, 200);
        BigNumber.ComputePi(pi60, 60);

        Assert.Equal(Rounded(kPi, 60), pi60.ToFixedString());
        Assert.Equal(pi60.ToFixedString(), BigNumber.Round(pi200, 60).ToFixedString());
    }
}
