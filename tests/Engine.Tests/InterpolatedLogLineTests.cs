/*
 * Checks that log calls taking an interpolated string do the formatting work only for lines that
 * are written, and that written lines match ordinary interpolation. A part that counts its
 * ToString calls shows whether formatting took place, and Log.Capture collects the lines that got
 * through. The host is entered before the log switches or the culture are touched.
 */
using System.Globalization;

namespace Engine.Tests;

/// <summary>An interpolated log line is formatted only when its level is written, and then reads as the same interpolation.</summary>
public sealed class InterpolatedLogLineTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class CountingPart
    {
        public int Formats { get; private set; }

        public override string ToString()
        {
            Formats++;
            return "part";
        }
    }

    /// <summary>
    /// Columns are minimum level, verbose switch, level of the line, and whether it is written. The
    /// last row shows that the verbose switch alone decides verbose lines: one is written even with
    /// the minimum at Error.
    /// </summary>
    public static TheoryData<LogLevel, bool, LogLevel, bool> Switches => new()
    {
        { LogLevel.Warning, false, LogLevel.Info, false },
        { LogLevel.Warning, false, LogLevel.Warning, true },
        { LogLevel.Error, false, LogLevel.Warning, false },
        { LogLevel.Error, true, LogLevel.Error, true },
        { LogLevel.Verbose, false, LogLevel.Verbose, false },
        { LogLevel.Error, true, LogLevel.Verbose, true },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_line_formats_its_parts_only_when_its_level_is_written(LogLevel minimum, bool verbose, LogLevel level, bool written)
    {
        _host.Enter();
        Log.MinimumLevel = minimum;
        Log.VerboseEnabled = verbose;
        var part = new CountingPart();
        using var capture = Log.Capture();

        switch (level)
        {
            case LogLevel.Verbose:
                Log.Verbose($"a {part} line");
                break;
            case LogLevel.Info:
                Log.Info($"a {part} line");
                break;
            case LogLevel.Warning:
                Log.Warning($"a {part} line");
                break;
            default:
                Log.Error($"a {part} line");
                break;
        }

        // A count of 1 for a written line also rules out formatting the same part twice.
        Assert.Equal(written ? 1 : 0, part.Formats);
        Assert.Equal(written ? [(level, "a part line")] : Array.Empty<(LogLevel, string)>(), capture.Lines);
    }

    [Fact]
    public void A_written_line_reads_as_the_same_interpolated_string_with_formats_alignments_and_the_culture()
    {
        _host.Enter();
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using var capture = Log.Capture();
            var (ratio, count, name, nothing) = (1234.5678, 7, "orc", (string?)null);

            Log.Warning($"[{name,-5}] {count,3} x {ratio:0.00} {ratio} {nothing}end");

            Assert.Equal($"[{name,-5}] {count,3} x {ratio:0.00} {ratio} {nothing}end", Assert.Single(capture.Lines).Message);
            // The literal pins the result apart from the interpolation above: -5 pads orc on the
            // right, 3 pads 7 on the left, 0.00 rounds 1234.5678 to 1234,57 with the German comma,
            // and the null adds nothing.
            Assert.Equal("[orc  ]   7 x 1234,57 1234,5678 end", capture.Lines[0].Message);
        }
        finally
        {
            // The culture belongs to the running thread, so leaving it changed could alter how
            // later code formats numbers.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
