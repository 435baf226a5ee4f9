/*
 * Registers handlers under one trigger name, arms it with Add, fires it with Invoke, and compares
 * the list of recorded runs. The second argument of Invoke decides whether the trigger stays armed
 * afterwards.
 */
using Engine;
using game.lobby;

namespace Game.Tests.Lobby;

public sealed class PendingTriggersTests : IDisposable
{
    private const string Name = "Trigger";

    private readonly HeadlessHost _host = new();
    private readonly List<string> _runs = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_unarmed_invoke_runs_nothing_and_only_disarms()
    {
        PendingTriggers.Register(Name, () => _runs.Add("plain"));
        PendingTriggers.Invoke(Name, true);
        PendingTriggers.Add(Name);
        PendingTriggers.Disarm(Name);
        // Disarm has undone the Add, so this invoke finds the handler registered but nothing
        // armed, as the first one did.
        PendingTriggers.Invoke(Name, true);

        Assert.Empty(_runs);
        Assert.False(PendingTriggers.TryGetArmed(Name, out _));
    }

    [Fact]
    public void Arguments_with_only_a_plain_handler_run_it_and_the_empty_array_reaches_an_argument_handler()
    {
        PendingTriggers.Register(Name, () => _runs.Add("plain"));
        PendingTriggers.Add(Name, 3, 1);
        PendingTriggers.Invoke(Name, true);
        PendingTriggers.Register(Name, args => _runs.Add("args:" + args.Length));
        // Add without values arms with an empty array, not null, so the handler can read a Length
        // of 0.
        PendingTriggers.Add(Name);
        PendingTriggers.Invoke(Name, true);

        Assert.Equal(["plain", "args:0"], _runs);
    }

    [Fact]
    public void Arming_twice_runs_once_with_the_last_arguments_and_an_invoke_without_disarming_runs_again()
    {
        PendingTriggers.Register(Name, args => _runs.Add(string.Join(",", args)));
        PendingTriggers.Add(Name, 5, 4);
        PendingTriggers.Add(Name, 6, 5);
        // Passing false keeps "6,5" armed for the next invoke; that one disarms, so the third adds
        // no entry.
        PendingTriggers.Invoke(Name, false);
        PendingTriggers.Invoke(Name, true);
        PendingTriggers.Invoke(Name, true);

        Assert.Equal(["6,5", "6,5"], _runs);
    }
}
