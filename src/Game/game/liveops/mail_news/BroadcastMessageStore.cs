using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using game_service;

namespace game.liveops.mail_news;

/// <summary>
/// The broadcast messages of the ticker. While it listens, every change of the cloud realtime database's broadcast
/// notice (and the value present when the watch starts) reads the messages again from the game backend, stores them
/// (<see cref="SetAll"/>) and runs <see cref="Refresh"/>, which raises <see cref="MessagesChanged"/> with the stored
/// messages whose start has passed; an empty list raises nothing. A removed message stays out of the store when it
/// is read again. The messages and the watch belong to the world.
/// </summary>
public static class BroadcastMessageStore
{
    /// <summary>The realtime database node whose change tells that the broadcasts changed.</summary>
    public const string kNoticePath = "broadcast/notice";

    private static Store State => World.Require().GetOrAddSystem<Store>();

    /// <summary>The stored messages, in the backend's order.</summary>
    public static IReadOnlyList<BoardcastMessage> Messages => State.messages;

    public static event Action<List<BoardcastMessage>> MessagesChanged
    {
        add => State.messagesChanged += value;
        remove => State.messagesChanged = (State.messagesChanged - value)!;
    }

    /// <summary>Starts watching the broadcast notice once; without a cloud backend nothing is watched.</summary>
    public static void Listen()
    {
        var state = State;
        if (state.notice is not null || !CloudBackend.IsConfigured)
        {
            return;
        }
        state.notice = CloudBackend.Database.GetReference(kNoticePath);
        state.notice.ValueChanged += OnNoticeChanged;
    }

    public static void StopListening()
    {
        var state = State;
        if (state.notice is { } notice)
        {
            notice.ValueChanged -= OnNoticeChanged;
            state.notice = null;
        }
    }

    /// <summary>Reads the messages from the backend; a failed read keeps the stored ones and raises nothing.</summary>
    public static async Task Reload()
    {
        var result = await GameService.GetBroadcasts();
        if (result.code != ResponseCode.SUCCESS)
        {
            Log.Warning($"The broadcast messages could not be read (code {result.code}).");
            return;
        }
        SetAll(result.data);
        Refresh();
    }

    /// <summary>The stored messages become a copy of the list, without the messages already removed.</summary>
    public static void SetAll(List<BoardcastMessage> messages)
    {
        var state = State;
        state.messages = messages.FindAll(message => !state.removed.Exists(message.SameMessage));
    }

    /// <summary>Raises <see cref="MessagesChanged"/> with the stored messages whose start has passed, in list order, when there are any.</summary>
    public static void Refresh()
    {
        var started = State.messages.FindAll(static message => message.Started);
        if (started.Count > 0)
        {
            State.messagesChanged(started);
        }
    }

    /// <summary>Takes the message out of the store; later events no longer carry it.</summary>
    public static void Remove(BoardcastMessage message)
    {
        var state = State;
        state.messages.RemoveAll(message.SameMessage);
        state.removed.Add(message);
    }

    /// <summary>The last read of the messages a notice change started; a completed task before the first.</summary>
    public static Task Reloading => State.reloading;

    private static void OnNoticeChanged(object? sender, ValueChangedEventArgs change) => State.reloading = ReloadLogged();

    private static async Task ReloadLogged()
    {
        try
        {
            await Reload();
        }
        catch (Exception failure)
        {
            Log.Error($"Reading the broadcast messages failed: {failure}");
        }
    }

    /// <summary>The world's messages and watch; the watch ends with the world.</summary>
    private sealed class Store : WorldSystem
    {
        public List<BoardcastMessage> messages = [];
        public readonly List<BoardcastMessage> removed = [];
        public Action<List<BoardcastMessage>> messagesChanged = static _ => { };
        public DatabaseReference? notice;
        public Task reloading = Task.CompletedTask;

        public override void OnWorldDisposed()
        {
            notice?.ValueChanged -= OnNoticeChanged;
            notice = null;
        }
    }
}
