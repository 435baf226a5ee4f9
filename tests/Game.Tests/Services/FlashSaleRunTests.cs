/*
 * Checks `RunAt` on a sale lasting from 1 to 30 January, by comparing the start and end of the run
 * that holds a given moment.
 */
using System.Globalization;
using LocalServices.Backend.Catalogue;

namespace Game.Tests.Services;

/// <summary>The backend's flash sale runs again and again within its period; the run under way gives the end the game counts down to.</summary>
public sealed class FlashSaleRunTests
{
    /// <summary>
    /// Three-day runs start on the 1st, 4th, 7th and so on, so 8 January falls in the run from the
    /// 7th to the 10th. The run from the 28th would end on the 31st but is cut to the 30th. Ends
    /// are exclusive, and 0 run days make the whole period one run.
    /// </summary>
    [Theory]
    [InlineData(3, "2024-12-31T23:59:59Z", null, null)]
    [InlineData(3, "2025-01-01T00:00:00Z", "2025-01-01T00:00:00Z", "2025-01-04T00:00:00Z")]
    [InlineData(3, "2025-01-08T12:00:00Z", "2025-01-07T00:00:00Z", "2025-01-10T00:00:00Z")]
    [InlineData(3, "2025-01-29T08:00:00Z", "2025-01-28T00:00:00Z", "2025-01-30T00:00:00Z")]
    [InlineData(3, "2025-01-30T00:00:00Z", null, null)]
    [InlineData(0, "2025-01-08T12:00:00Z", "2025-01-01T00:00:00Z", "2025-01-30T00:00:00Z")]
    public void The_run_under_way_is_the_one_holding_the_moment_and_the_last_ends_with_the_period(int runDays, string now, string? from, string? to)
    {
        var sale = new FlashSaleEntry { FromDate = Date("2025-01-01T00:00:00Z"), ToDate = Date("2025-01-30T00:00:00Z"), RunDays = runDays };

        var run = sale.RunAt(Date(now));

        Assert.Equal(from is null ? null : (Date(from), Date(to!)), run);
    }

    private static DateTimeOffset Date(string text) => DateTimeOffset.Parse(text, CultureInfo.InvariantCulture);
}
