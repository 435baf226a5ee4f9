/*
 * Pins down the behaviour of the collection helpers at their edges: empty input, missing elements,
 * duplicate keys, ties, bounds and indexes out of range. The tests are independent and build their
 * own lists, sharing only three immutable items, two of which have the same key. Where laziness or
 * clean-up matters, a counter or a tracked sequence shows how far the helper read and whether it
 * disposed the enumerator.
 */
using kolra;
using kolra.util;

namespace Game.Tests.Framework;

public sealed class CollectionExtensionsTests
{
    /// <summary>
    /// Records compare by value, so a test that needs the very same instance has to use
    /// Assert.Same.
    /// </summary>
    private sealed record Item(string Name, int Key);

    private static readonly Item s_a1 = new("a1", 1);
    private static readonly Item s_b = new("b", 2);
    /// <summary>
    /// Shares key 1 with the first item, which provides the duplicate for the keyed builders.
    /// </summary>
    private static readonly Item s_a2 = new("a2", 1);

    [Fact]
    public void Iteration_and_projection_keep_order_and_call_nothing_for_an_empty_sequence()
    {
        var calls = 0;
        Array.Empty<int>().ForEach(_ => calls++);
        Array.Empty<int>().ForEachIndexed((_, _) => calls++);
        Assert.Equal(0, calls);
        Assert.Empty(Array.Empty<int>().SelectToList(x => x));

        var seen = new List<string>();
        new[] { "x", "y" }.ForEachIndexed((s, i) => seen.Add($"{s}{i}"));
        Assert.Equal(["x0", "y1"], seen);
        Assert.Equal([2, 4], new List<int> { 1, 2 }.SelectToArray(x => x * 2));
        Assert.Equal(["x0", "y1"], new[] { "x", "y" }.SelectToListIndexed((s, i) => $"{s}{i}"));
    }

    [Fact]
    public void ForEach_passes_a_failure_on_and_closes_the_enumeration()
    {
        var sequence = new TrackedSequence();
        Assert.Throws<InvalidOperationException>(() => sequence.ForEach(x => throw new InvalidOperationException()));
        // The action throws on the first element, so the flag can only be set by ForEach disposing
        // the enumerator on its way out.
        Assert.True(sequence.Disposed);
    }

    [Fact]
    public void Keyed_builders_overwrite_later_keys_and_group_and_count_in_order()
    {
        var items = new[] { s_a1, s_b, s_a2 };

        // Named through its class because LINQ has a ToDictionary of the same shape. LINQ's would
        // throw on the repeated key 1, while this one lets the later "a2" replace "a1".
        var byKey = global::kolra.CollectionExtensions.ToDictionary(items, x => x.Key, x => x.Name);
        Assert.Equal("a2", byKey[1]);
        Assert.Same(s_a2, items.KeyBy(x => x.Key)[1]);

        var groups = items.GroupByKey(x => x.Key);
        Assert.Equal([s_a1, s_a2], groups[1]);
        Assert.Equal([s_b], groups[2]);
        Assert.Equal(["a1", "a2"], items.GroupValuesByKey(x => x.Key, x => x.Name)[1]);

        var counts = new[] { "x", "y", "x" }.CountBy(x => x);
        Assert.Equal(2, counts["x"]);
        Assert.Equal(1, counts["y"]);
    }

    [Fact]
    public void Searches_stop_at_their_limit_and_report_misses()
    {
        var read = 0;
        var found = Enumerable.Range(0, 5).Select(x => { read++; return x; }).FindAllLimited(_ => true, 2);
        Assert.Equal([0, 1], found);
        // The counter sits in the projection, so 2 proves that the search stopped at its limit
        // without pulling a third element.
        Assert.Equal(2, read);

        var list = new List<int> { 1, 2, 3 };
        Assert.Equal(-1, list.IndexWhere(x => x > 5));
        Assert.Equal(1, list.IndexWhere(x => x > 1));
        Assert.False(new List<int>().Any(_ => true));
        Assert.True(list.Any(x => x == 3));
        Assert.Equal(2, list.FindFirst(x => x % 2 == 0));
        Assert.Null(new[] { s_a1 }.FindFirst(x => x.Key == 9));
    }

    [Fact]
    public void Removal_by_predicate_takes_the_first_match_or_leaves_the_list()
    {
        var list = new List<int> { 4, 5, 6, 5 };
        Assert.Equal(5, list.Remove(x => x == 5));
        Assert.Equal([4, 6, 5], list);
        // A miss returns the type's default, here 0, so for numbers the result alone cannot tell a
        // miss from a removed 0.
        Assert.Equal(0, list.Remove(x => x == 9));
        Assert.Equal([4, 6, 5], list);

        // The matches move to the new list in their old order, and the source keeps the rest.
        var extracted = list.ExtractAll(x => x >= 5);
        Assert.Equal([6, 5], extracted);
        Assert.Equal([4], list);

        var numbers = new List<int> { 1, 2, 1, 3 };
        // Returns how many elements were removed, not how many values matched: two 1s and one 3
        // make 3.
        Assert.Equal(3, numbers.RemoveAllIn([1, 3]));
        Assert.Equal([2], numbers);
    }

    [Fact]
    public void Min_and_max_take_the_first_of_equal_keys_and_never_a_key_equal_to_the_bound()
    {
        var items = new[] { new Item("three", 3), new Item("seven", 7), new Item("seven again", 7) };

        Assert.Equal("seven", items.MaxByInt(x => x.Key, int.MinValue)?.Name);
        // The bound is the value to beat, and a key must be strictly above it: 7 does not beat 7,
        // so nothing is found. Callers who want any element to qualify pass the extreme of the
        // type, as the other lines do.
        Assert.Null(items.MaxByInt(x => x.Key, 7));
        Assert.Null(Array.Empty<Item>().MinByFloat(x => x.Key, float.MaxValue));
        Assert.Equal("three", items.MinBy(x => x.Key, long.MaxValue)?.Name);
        Assert.Equal("three", items.MinByInt(x => x.Key, int.MaxValue)?.Name);
        Assert.Equal("seven", items.MaxBy(x => x.Key, long.MinValue)?.Name);
        Assert.Equal("seven", items.MaxByDouble(x => x.Key, double.MinValue)?.Name);
        Assert.Equal("seven", items.MaxByFloat(x => x.Key, -float.MaxValue)?.Name);
        // The lengths are 5, 5 and 11, so the minimum is a tie that goes to the first item.
        Assert.Equal("three", items.Min(x => x.Name.Length, int.MaxValue)?.Name);
        Assert.Equal("seven again", items.Max(x => x.Name.Length, 0)?.Name);
    }

    [Fact]
    public void Sorts_order_by_their_keys()
    {
        var list = new List<int> { 3, 1, 2 };
        list.SortBy(x => x);
        Assert.Equal([1, 2, 3], list);
        list.SortByDescending(x => x);
        Assert.Equal([3, 2, 1], list);
        list.SortByFloatKey(x => x * 0.5f);
        Assert.Equal([1, 2, 3], list);
        // Unlike SortByFloatKey, this one puts the largest key first: 1.5, 1 and 0.5 give 3, 2, 1.
        list.SortByFloatComparer(x => x * 0.5f);
        Assert.Equal([3, 2, 1], list);
    }

    [Fact]
    public void Pops_take_from_either_end_and_fail_on_an_empty_list()
    {
        // With "a" at both ends, a pop that removed by value instead of by position would leave
        // the wrong list.
        var last = new List<string> { "a", "b", "a" };
        Assert.Equal("a", last.PopLast());
        Assert.Equal(["a", "b"], last);
        var first = new List<string> { "a", "b", "a" };
        Assert.Equal("a", first.PopFirst());
        Assert.Equal(["b", "a"], first);

        var empty = new List<string>();
        // ArgumentException messages end with the parameter name, so the expected text adds it to
        // the constant.
        Assert.Equal(global::kolra.CollectionExtensions.kEmptyListMessage + " (Parameter 'list')", Assert.Throws<ArgumentOutOfRangeException>(() => empty.PopFirst()).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => empty.PopLast());
        Assert.Null(empty.PopLastOrDefault());
        Assert.Empty(empty);
    }

    [Fact]
    public void Editing_helpers_replace_fill_and_push()
    {
        var list = new List<int> { 5, 6 };
        // Index 2 equals the count and -1 lies before the start; both are ignored without an
        // exception.
        list.ReplaceAt(9, 2);
        list.ReplaceAt(9, -1);
        Assert.Equal([5, 6], list);
        list.ReplaceAt(9, 1);
        Assert.Equal([5, 9], list);

        // Fill replaces the contents and sets the length, so two elements become three zeros. A
        // negative count, as further down, leaves the list empty.
        list.Fill(3, 0);
        Assert.Equal([0, 0, 0], list);
        var made = 0;
        list.FillWith(2, () => ++made);
        Assert.Equal([1, 2], list);
        list.Fill(-1, 7);
        Assert.Empty(list);
        // PushFront returns the list for chaining, and the last value pushed ends up first.
        Assert.Equal([1, 0], list.PushFront(0).PushFront(1));
    }

    /// <summary>
    /// An element that is not in the list gives the first one, even without wrapping. Stepping past
    /// the end gives null unless wrapping is on.
    /// </summary>
    [Theory]
    [InlineData("c", true, "a")]
    [InlineData("c", false, null)]
    [InlineData("x", false, "a")]
    [InlineData("a", false, "b")]
    public void NextItem_moves_forward_and_wraps_or_ends(string element, bool wrap, string? expected) =>
        Assert.Equal(expected, new List<string> { "a", "b", "c" }.NextItem(element, wrap));

    [Theory]
    [InlineData("a", true, "c")]
    [InlineData("a", false, null)]
    [InlineData("c", false, "b")]
    public void PreviousItem_moves_back_and_wraps_or_ends(string element, bool wrap, string? expected) =>
        Assert.Equal(expected, new List<string> { "a", "b", "c" }.PreviousItem(element, wrap));

    /// <summary>
    /// At the last key without wrapping the same key comes back, where NextItem would give null.
    /// The unknown key 9 leads to the first key.
    /// </summary>
    [Theory]
    [InlineData(3, false, 3)]
    [InlineData(3, true, 1)]
    [InlineData(9, false, 1)]
    [InlineData(1, false, 2)]
    public void NextKey_moves_to_the_next_key_and_stays_at_the_last_without_wrapping(int key, bool wrap, int expected)
    {
        var items = new List<Item> { new("a", 1), new("b", 2), new("c", 3) };
        Assert.Equal(expected, items.NextKey(key, x => x.Key, wrap));
    }

    /// <summary>
    /// From index 2 of "abcd", three elements with wrapping are c, d and then a. A count of 10 on
    /// "abc" is cut to its three elements, so none repeats. A start at or past the end, or below
    /// zero, gives an empty result even with wrapping.
    /// </summary>
    [Theory]
    [InlineData("abcd", 2, 3, true, "cda")]
    [InlineData("abcd", 2, 3, false, "cd")]
    [InlineData("abc", 1, 10, true, "bca")]
    [InlineData("abc", 3, 1, true, "")]
    [InlineData("abc", 0, 0, true, "")]
    [InlineData("abc", -1, 2, true, "")]
    public void Slice_copies_up_to_count_elements_and_wraps_at_most_once_around(string list, int start, int count, bool wrap, string expected) =>
        Assert.Equal(expected, string.Concat(list.ToList().Slice(start, count, wrap)));

    [Fact]
    public void SliceFrom_gives_the_tail_or_nothing()
    {
        Assert.Equal(["b", "c"], new List<string> { "a", "b", "c" }.SliceFrom(1));
        Assert.Empty(new List<string> { "a", "b", "c" }.SliceFrom(5));
    }

    [Fact]
    public void GetOrCreate_stores_a_default_or_made_value_once_and_ignores_a_null_key()
    {
        var counts = new Dictionary<string, int>();
        Assert.Equal(0, counts.GetOrCreate("k"));
        counts["k"] = 4;
        // The key already exists, so the factory, which throws, must not run.
        Assert.Equal(4, counts.GetOrCreate("k", _ => throw new InvalidOperationException("not called")));

        var lists = new Dictionary<string, List<int>>();
        Assert.Empty(lists.GetOrCreate("fresh")!);
        Assert.Equal(7, new Dictionary<string, int>().GetOrInit("k", () => 7));
        // A null key returns null and stores nothing, so the dictionary still holds only "fresh".
        Assert.Null(lists.GetOrCreate(null!));
        Assert.Single(lists);
    }

    [Fact]
    public void FilterKeys_builds_a_new_dictionary_and_leaves_the_source()
    {
        var source = new Dictionary<int, string> { [1] = "a", [2] = "b", [3] = "c" };
        var odd = source.FilterKeys(k => k % 2 == 1);
        // The keys are sorted first because a dictionary promises no order of enumeration.
        Assert.Equal([1, 3], odd.Keys.Order());
        Assert.Equal(3, source.Count);
    }

    private sealed class TrackedSequence : IEnumerable<int>
    {
        public bool Disposed { get; private set; }

        public IEnumerator<int> GetEnumerator()
        {
            // In an iterator the finally block runs when the enumeration ends or the enumerator is
            // disposed midway, so the flag covers both ways out.
            try
            {
                yield return 1;
                yield return 2;
            }
            finally
            {
                Disposed = true;
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
