/*
 * Follows a broadcast from the local backend through the store's MessagesChanged event to a line
 * in the drawer. NextRaise waits for one raise of that event while the backend runs, and the test
 * alternates it with additions on the backend. Listening is static state, so Dispose stops it
 * before the backend is disposed.
 */
using Backend.Contract.Records;
using Engine.UI;
using game.liveops.mail_news;
using game.lobby.view;
using Game.Tests.Services;
using LocalServices.Backend.State;

namespace Game.Tests.Lobby;

/// <summary>The broadcast store over loopback: the realtime notice makes it read the backend's messages for the ticker.</summary>
[ServicesHost]
public sealed class BroadcastStoreTests : IDisposable
{
    private readonly LocalBackend _backend = new();

    public BroadcastStoreTests() => _backend.Login();

    public void Dispose()
    {
        BroadcastMessageStore.StopListening();
        _backend.Dispose();
    }

    /// <summary>
    /// The handler is removed in the finally block, so a timeout after ten seconds leaves no
    /// subscriber on the static event. TrySetResult keeps the first list if the event is raised
    /// again meanwhile.
    /// </summary>
    private List<BoardcastMessage> NextRaise()
    {
        var raised = new TaskCompletionSource<List<BoardcastMessage>>();
        void Raised(List<BoardcastMessage> messages) => raised.TrySetResult(messages);
        BroadcastMessageStore.MessagesChanged += Raised;
        try
        {
            return _backend.Run(() => raised.Task.WaitAsync(TimeSpan.FromSeconds(10)));
        }
        finally
        {
            BroadcastMessageStore.MessagesChanged -= Raised;
        }
    }

    [Fact]
    public void A_broadcast_added_on_the_backend_reaches_the_ticker_whose_shown_message_leaves_the_store()
    {
        var now = DateTimeOffset.UtcNow;
        _backend.Services.Backend.Broadcasts.Add(new BroadcastMessage("Double gold tonight", 2, now.AddMinutes(-1), now.AddHours(1)));
        var drawer = BroadcastDrawerLook.Build(UiFactory.Canvas("Lobby"));
        BroadcastDrawer.Init();
        // A repeated Init must not show a message twice; the drawer is expected to hold a single
        // line at the end.
        BroadcastDrawer.Init();
        BroadcastMessageStore.Listen();
        var first = NextRaise();

        _backend.Services.Backend.Broadcasts.Add(new BroadcastMessage("Later", 1, now.AddHours(1), now.AddHours(2)));
        _backend.Services.Backend.Broadcasts.Add(new BroadcastMessage("Arena opens", 1, now.AddMinutes(-1), now.AddHours(1)));
        var second = NextRaise();
        // The two additions can arrive in separate raises, so this reads on until the store holds
        // both, leaving the latest list in second.
        while (BroadcastMessageStore.Messages.Count < 2)
        {
            second = NextRaise();
        }

        Assert.Equal(["Double gold tonight"], first.Select(message => message.content));
        Assert.Equal(["Arena opens"], second.Select(message => message.content));
        Assert.Equal(["Later", "Arena opens"], BroadcastMessageStore.Messages.Select(message => message.content));
        Assert.Equal(["Double gold tonight"], drawer.Lines.Select(line => line.messageText!.text));
    }
}
