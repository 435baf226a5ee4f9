/*
 * Tests the random picks, pops and shuffles with a scripted random source in place of chance,
 * along with a few array search helpers. Install takes the answers to hand out in order, and Draws
 * records the ranges asked for as lower bound and exclusive upper bound. The tests therefore check
 * both the result and how many draws were spent on it, since an extra draw would shift the answers
 * that follow.
 */
using Engine;
using kolra;
using kolra.util;

namespace Game.Tests.Framework;

public sealed class CollectionRandomTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// No answers are scripted, and the pick then lands on the first element left, as "abc" without
    /// "xyz" shows. Exclusion goes by value, so both copies of "a" in "aab" drop out.
    /// </summary>
    [Theory]
    [InlineData("a", "", "a")]
    [InlineData("a", "b", "a")]
    [InlineData("a", "a", null)]
    [InlineData("ab", "a", "b")]
    [InlineData("abc", "xyz", "a")]
    [InlineData("aab", "ab", null)]
    [InlineData("aab", "a", "b")]
    public void The_single_pick_gives_an_element_that_is_not_excluded_and_none_only_when_all_are(string elements, string excepts, string? expected)
    {
        using var random = ScriptedRandom.Install();
        var sequence = elements.Select(c => c.ToString()).ToList();
        var excluded = excepts.Select(c => c.ToString()).ToArray();

        Assert.Equal(expected, sequence.Random(excluded));
        Assert.Equal(expected, sequence.Random(excluded.ToList()));
    }

    [Fact]
    public void The_single_pick_draws_once_among_the_elements_left()
    {
        using var random = ScriptedRandom.Install(1);

        // Removing "a" and "c" leaves "b" and "d"; the range is 0 to 2 and the answer 1 picks "d".
        Assert.Equal("d", new[] { "a", "b", "c", "d" }.Random(new[] { "a", "c" }));
        Assert.Equal([(0, 2)], random.Draws);
    }

    [Fact]
    public void Several_picks_are_distinct_in_draw_order_and_take_all_left_without_a_draw()
    {
        using var random = ScriptedRandom.Install(3, 0);

        // Two elements are left and five are wanted, so both come back in source order and the
        // scripted answers stay unused for the last pick.
        Assert.Equal(["a", "c"], new[] { "a", "b", "c" }.Random(5, new[] { "b" }));
        Assert.Empty(random.Draws);
        Assert.Empty(new[] { "a", "b" }.Random(0, Array.Empty<string>()));
        // Answer 3 of four takes "d"; the second draw covers only the three left, where 0 takes
        // "a".
        Assert.Equal(["d", "a"], new[] { "a", "b", "c", "d" }.Random(2, Array.Empty<string>()));
        Assert.Equal([(0, 4), (0, 3)], random.Draws);
    }

    [Fact]
    public void PopRandom_draws_only_for_two_or_more_elements_and_fails_on_an_empty_list()
    {
        using var random = ScriptedRandom.Install(1);
        var single = new List<string> { "a" };
        // A single element needs no draw, which keeps the scripted 1 for the longer list below.
        Assert.Equal("a", single.PopRandom());
        Assert.Empty(single);
        Assert.Empty(random.Draws);

        var list = new List<string> { "a", "b", "c" };
        Assert.Equal("b", list.PopRandom());
        Assert.Equal(["a", "c"], list);
        Assert.Equal([(0, 3)], random.Draws);

        var failure = Assert.Throws<ArgumentOutOfRangeException>(() => new List<string>().PopRandom());
        Assert.StartsWith(global::kolra.CollectionExtensions.kEmptyListMessage, failure.Message);
    }

    [Fact]
    public void Shuffle_of_three_makes_exactly_two_forward_draws()
    {
        using var random = ScriptedRandom.Install(2, 2);
        var list = new List<string> { "a", "b", "c" };

        list.Shuffle();

        Assert.Equal([(0, 3), (1, 3)], random.Draws);
        // The first answer swaps positions 0 and 2, giving c, b, a; the second swaps 1 and 2,
        // giving c, a, b. The last position has nothing left to swap with, so it takes no draw.
        Assert.Equal(["c", "a", "b"], list);
        new List<string>().Shuffle();
        new List<string> { "a" }.Shuffle();
        Assert.Equal(2, random.Draws.Count);
    }

    /// <summary>
    /// A one-element array returns its element even when that value is excluded, whereas "aa"
    /// without "a" gives null. No row leaves more than one candidate, so no draw is made.
    /// </summary>
    [Theory]
    [InlineData("a", "a", "a")]
    [InlineData("", "a", null)]
    [InlineData("aa", "a", null)]
    [InlineData("ab", "a", "b")]
    public void The_array_pick_skips_the_excluded_value_and_always_ends(string elements, string except, string? expected)
    {
        using var random = ScriptedRandom.Install();
        Assert.Equal(expected, elements.Select(c => c.ToString()).ToArray().Random(except));
        Assert.Empty(random.Draws);
    }

    [Fact]
    public void The_array_pick_draws_once_among_the_values_left()
    {
        using var random = ScriptedRandom.Install(1, 1);
        Assert.Equal("c", new[] { "a", "b", "c" }.Random("b"));
        Assert.Equal([(0, 2)], random.Draws);
        // A null exclusion removes nothing, so the second answer picks from both values. The cast
        // selects the overload that takes one value.
        Assert.Equal("y", new[] { "x", "y" }.Random((string)null!));
    }

    [Fact]
    public void Array_search_helpers_report_misses()
    {
        var keys = new[] { 2f, 1f, 1f };
        // Keys 1 at positions 1 and 2 tie, and the first wins; an empty array gives the default
        // instead of throwing.
        Assert.Equal(1, keys.Select((k, i) => (k, i)).ToArray().MinBy(x => x.k).i);
        Assert.Equal(default, Array.Empty<(float, int)>().MinBy(x => x.Item1));
        Assert.Equal(-1, new[] { 1, 2 }.IndexOf(3));
        Assert.False(new[] { "a" }.Contains(null!));
        Assert.Empty(new[] { 1, 2 }.FindAll(x => x > 5));
        Assert.Equal(default, new[] { (1, "a") }.Find(x => x.Item1 == 2));
        var filled = new int[3];
        // Filling an array overwrites its existing slots and keeps its length.
        filled.Fill(7);
        Assert.Equal([7, 7, 7], filled);
    }
}
