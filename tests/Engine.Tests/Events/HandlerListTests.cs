/*
 * Exercises HandlerList in its forms with zero, one and two arguments, from adding and removing
 * handlers to raising them with Invoke. Most handlers append to a local journal, so one comparison
 * at the end proves both which handlers ran and in what order. The cases where handlers change the
 * list during a raise rest on one rule: a raise works on the handlers present when it began, and a
 * later or nested raise sees the changes.
 */
namespace Engine.Tests.Events;

public sealed class HandlerListTests
{
    [Fact]
    public void Handlers_run_in_the_order_added_and_minus_takes_out_the_last_equal_one()
    {
        var calls = new List<string>();
        var list = new HandlerList<int>();
        Action<int> a = i => calls.Add($"a{i}");
        Action<int> b = i => calls.Add($"b{i}");
        list += a;
        list += b;
        list += a;

        // Removal takes the later of the two a entries, so a, b, a becomes a, b and the next raise
        // logs a1 before b1.
        list -= a;
        list.Invoke(1);
        list -= b;
        // By now b is gone, so this second removal must change nothing; a alone remains, giving a2
        // and a count of 1.
        list -= b;
        list.Invoke(2);

        Assert.Equal(["a1", "b1", "a2"], calls);
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void A_raise_calls_the_handlers_present_when_it_began_even_when_one_removes_the_others()
    {
        var calls = new List<string>();
        var list = new HandlerList<int>();
        Action<int> later = _ => calls.Add("later");
        Action<int> added = _ => calls.Add("added");
        list += _ =>
        {
            calls.Add("first");
            list.Clear();
            list += added;
        };
        list += later;

        list.Invoke(0);
        list.Invoke(0);

        Assert.Equal(["first", "later", "added"], calls);
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void A_raise_started_from_a_handler_sees_the_handlers_as_they_are_then()
    {
        var calls = new List<string>();
        var list = new HandlerList<int>();
        Action<int> second = depth => calls.Add($"second{depth}");
        list += depth =>
        {
            calls.Add($"first{depth}");
            // Only the outer raise, at depth 0, starts another; without this guard the handler
            // would raise itself without end.
            if (depth == 0)
            {
                list -= second;
                list.Invoke(1);
            }
        };
        list += second;

        list.Invoke(0);

        Assert.Equal(["first0", "first1", "second0"], calls);
    }

    [Fact]
    public void A_failing_handler_ends_the_raise_and_the_list_keeps_working()
    {
        var calls = 0;
        var list = new HandlerList<string, int>();
        Action<string, int> failing = (_, _) => throw new InvalidOperationException("broken");
        list += failing;
        list += (_, _) => calls++;

        // The exception leaves Invoke before the counting handler is reached, so calls is still 0
        // here and the later raise brings it to 1.
        Assert.Throws<InvalidOperationException>(() => list.Invoke("x", 1));
        list -= failing;
        list.Invoke("x", 2);

        Assert.Equal(1, calls);
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void A_list_without_arguments_calls_its_handlers_in_order()
    {
        var calls = new List<string>();
        var list = new HandlerList();
        Action a = () => calls.Add("a");
        list += a;
        list += () => calls.Add("b");
        list.Invoke();
        list -= a;
        list.Invoke();

        Assert.Equal(["a", "b", "b"], calls);
    }

    [Fact]
    public void A_list_made_with_room_takes_that_many_handlers_without_growing_and_grows_past_them()
    {
        // The delegates are made before the byte count is read, so that only what the list itself
        // allocates is measured.
        var handlers = Enumerable.Range(0, 9).Select(_ => (Action<int>)(_ => { })).ToArray();
        var list = new HandlerList<int>(8);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 8; i++)
        {
            list += handlers[i];
        }
        list.Invoke(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        list += handlers[8];
        Assert.Equal(9, list.Count);
    }
}
