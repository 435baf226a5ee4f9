/*
 * Checks that the trigger component sends its stored name, or a name passed to it, over the
 * message bus, and sends nothing for a null or empty name. The constructor subscribes to two names
 * and records what arrives, so each test compares that list with what it triggered.
 */
using Engine;
using Engine.UI;
using kolra.data;

namespace Game.Tests.Data;

public sealed class GameEventTriggerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _sent = new();
    private readonly GameEventTrigger _trigger;

    public GameEventTriggerTests()
    {
        foreach (var name in new[] { "Stored", "Given" })
        {
            MessageBus.Current.Listen(name, () => _sent.Add(name));
        }
        _trigger = new SceneObject("trigger").AddComponent<GameEventTrigger>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Trigger_sends_the_stored_name()
    {
        _trigger.gameEvent = "Stored";
        _trigger.Trigger();

        Assert.Equal(["Stored"], _sent);
    }

    [Fact]
    public void A_given_name_is_sent_in_place_of_the_stored_one()
    {
        _trigger.gameEvent = "Stored";
        _trigger.Trigger("Given");
        _trigger.DoTrigger("Given");

        Assert.Equal(["Given", "Given"], _sent);
    }

    [Fact]
    public void An_empty_name_sends_nothing()
    {
        _trigger.Trigger();
        _trigger.Trigger("");
        _trigger.DoTrigger(null!);

        Assert.Empty(_sent);
        // The listener is still registered, so the empty list means that nothing was sent, not
        // that the subscription was lost.
        Assert.Equal(1, MessageBus.Current.ListenerCount("Stored"));
    }
}
