/*
 * Checks the text filters that pick rooms in a lobby: TryParse turns a text into a filter or gives
 * a reason for refusing it, and Matches tests the filter against a room's properties.
 */
using LocalServices.Rooms;

namespace Game.Tests.Network;

public sealed class LobbyFilterTests
{
    /// <summary>
    /// C1 and C9 are absent. A comparison with a missing property, or with a value of another type,
    /// does not match but is still a valid filter. The apostrophe in C2 is written doubled inside a
    /// filter.
    /// </summary>
    private static readonly Dictionary<string, object?> Room = new() { ["C0"] = 1000, ["C2"] = "it's-me", ["C3"] = -2 };

    [Theory]
    [InlineData("", true)]
    [InlineData("C0 >= 860 AND C0 <= 1140", true)]
    [InlineData("C0 > 1000", false)]
    [InlineData("C0 = 1000 AND C2 <> 'it''s-me'", false)]
    [InlineData("C0 = 1000 AND C2 != 'other'", true)]
    [InlineData("(C0 >= 0 AND C0 <= 190) OR (C0 >= 0 AND C0 <= 1330)", true)]
    [InlineData("C3 < -1 and not C0 < 5", true)]
    [InlineData("C9 = 1", false)]
    [InlineData("C2 = 1000", false)]
    [InlineData("C0 = 'text'", false)]
    public void A_filter_matches_the_rooms_its_comparisons_hold_for(string text, bool matches)
    {
        Assert.True(LobbyFilter.TryParse(text, out var filter, out var error), error);
        Assert.Equal(matches, filter.Matches(Room));
    }

    /// <summary>
    /// A comparison needs a property on the left and a literal on the right, so "1 = C0" and "C0 =
    /// C1" are refused along with broken syntax.
    /// </summary>
    [Theory]
    [InlineData("C0 >>= 3")]
    [InlineData("C0 = 'open")]
    [InlineData("(C0 = 1")]
    [InlineData("C0 = 1 AND")]
    [InlineData("C0 = 1; DROP")]
    [InlineData("1 = C0")]
    [InlineData("C0 = C1")]
    public void A_text_that_is_no_filter_is_refused_with_a_reason(string text)
    {
        Assert.False(LobbyFilter.TryParse(text, out _, out var error));
        Assert.NotEmpty(error);
    }
}
