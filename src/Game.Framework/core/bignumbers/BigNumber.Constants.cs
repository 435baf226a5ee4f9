namespace kolra.bignumbers;

// Every static field of the type is initialised here, in dependency order: the digit tables first (the parser
// normalises through them), then the suffix tables, then the numeric constants parsed from their texts. The suffix
// table and the logarithm constants are caches that only ever grow: each is one immutable snapshot, replaced whole
// under a lock, so calls on any thread read a consistent one.
public sealed partial class BigNumber
{
    private const int defaultPlaces = 4;
    private const int divisionPlaces = 10000;
    private const int kCapacitySlack = 32;
    private const int kParserSlack = 28;
    private const int kFastMultiplyDigits = 7500;
    private const int kSchoolbookLimbBytes = 4;
    private const int kSchoolbookMaxLimbs = 1800;
    private const int kStackLimbs = 1024;

    private const string kExpandMessage = "BigNumber buffer can only grow";
    private const string kSchoolbookSizeMessage = "BigNumber operands too long for long multiplication";
    private const string kFftSizeMessage = "BigNumber operands too long for the fast product";
    private const string kDivisionByZeroMessage = "BigNumber division by zero";
    private const string kSqrtNegativeMessage = "BigNumber square root of a negative number";
    private const string kLogNonPositiveMessage = "BigNumber logarithm of a number that is not positive";
    private const string kExpOverflowMessage = "BigNumber exponential overflow";
    private const string kInvalidDigitMessage = "BigNumber invalid hexadecimal or binary digit";

    private const string kHalfText = "0.5";
    private const string kLog10EText = "0.434294481903251827651128918916605082294397005803666566114453783165864649208870774729224949338431748318706106744766303733641679287";
    private const string kLn2Text = "0.693147180559945309417232121458176568075500134360255254120680009493393621969694715605863326996418687542001481020570685733685520235";
    private const string kLn10Text = "2.302585092994045684017991454684364207601101488628772976033327900967572609677352480235997205089598298341967784042286248633409525465";
    private const string kInvLn2Text = "1.4426950408889634";
    private const string kExp512RText = "0.001953125";

    private const string suffixLetters = "abcdefghijklmnopqrstuvwxyz";

    private static readonly byte[] unitsTable = BuildTable(10, v => v);
    private static readonly byte[] tensTable = BuildTable(100, v => v / 10);
    private static readonly byte[] remainder100Table = BuildTable(10000, v => v % 100);
    private static readonly byte[] quotient100Table = BuildTable(10000, v => v / 100);

    private const int kFirstSuffixLength = 2;
    private static readonly string[] fixedSuffixes = ["", "K", "M", "B", "T"];
    private static readonly object suffixGate = new();
    private static SuffixTable? suffixTable;
    private static readonly Dictionary<char, int> hexDigits = BuildHexDigits();

    internal static readonly BigNumber One = FromLong(1);
    internal static readonly BigNumber Two = FromLong(2);
    internal static readonly BigNumber Three = FromLong(3);
    internal static readonly BigNumber Four = FromLong(4);
    internal static readonly BigNumber Five = FromLong(5);
    internal static readonly BigNumber Half = FromString(kHalfText);

    // The logarithm constants are replaced by more precise values on demand (EnsureLogConstants).
    private static readonly object logGate = new();
    private static LogConstants logConstants = new(FromString(kLn2Text), FromString(kLn10Text), FromString(kLog10EText), 128);

    internal static BigNumber Log10E => Volatile.Read(ref logConstants).Log10E;
    internal static BigNumber Ln2 => Volatile.Read(ref logConstants).Ln2;
    internal static BigNumber Ln10 => Volatile.Read(ref logConstants).Ln10;

    internal static readonly BigNumber InvLn2 = FromString(kInvLn2Text);
    internal static readonly BigNumber Exp512R = FromString(kExp512RText);

    private static Dictionary<char, int> BuildHexDigits()
    {
        const string kHexAlphabet = "0123456789abcdef";
        return kHexAlphabet.Select((c, value) => (c, value)).ToDictionary(entry => entry.c, entry => entry.value);
    }

    private static byte[] BuildTable(int size, Func<int, int> entry)
    {
        var table = new byte[size];
        for (int v = 0; v < size; v++)
        {
            table[v] = (byte)entry(v);
        }
        return table;
    }

    /// <summary>The suffixes generated so far; <see cref="LetterLength"/> is the letter count of the latest generation.</summary>
    private sealed record SuffixTable(List<string> Names, int LetterLength);

    /// <summary>ln 2, ln 10 and log10 e, each good to <see cref="Digits"/> places.</summary>
    private sealed record LogConstants(BigNumber Ln2, BigNumber Ln10, BigNumber Log10E, int Digits);
}
