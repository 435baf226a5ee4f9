using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.liveops.mail_news;
using kolra.ui.overlays;

namespace game.lobby.view;

/// <summary>
/// The broadcast ticker across the top of the lobby: it queues the started messages the store raises (a message
/// already waiting is not queued again), opens, shows at most two scrolling lines at a time (the second 2 s after
/// the first, each later one 1 s after a line has finished and hidden), takes each shown message out of the store
/// and closes when no line and no message is left. The queue belongs to the world and outlives the drawer's opening.
/// </summary>
public sealed class BroadcastDrawer : BaseDrawer
{
    public const string kDrawerName = "Broadcast";
    public const int kMaxLines = 2;
    public const float kSecondLineDelay = 2;
    public const float kNextLineDelay = 1;

    public RectTransform? container;
    public BroadcastMessageNode? messageNodeTemplate;

    private readonly List<BroadcastMessageNode> _lines = new();
    private float _canvasWidth;

    private static List<BoardcastMessage> Queue => World.Require().State<WaitingMessages>().queue;

    /// <summary>The messages waiting for a line, front first.</summary>
    public static IReadOnlyList<BoardcastMessage> Waiting => Queue;

    /// <summary>The lines on screen.</summary>
    public IReadOnlyList<BroadcastMessageNode> Lines => _lines;

    /// <summary>Subscribes the queue to the store's messages, once however often the login runs.</summary>
    public static void Init()
    {
        BroadcastMessageStore.MessagesChanged -= Enqueue;
        BroadcastMessageStore.MessagesChanged += Enqueue;
    }

    /// <summary>Queues the messages not already waiting and opens the drawer; without a drawer the queue is dropped.</summary>
    public static void Enqueue(List<BoardcastMessage> messages)
    {
        if (messages.Count == 0)
        {
            return;
        }
        var queue = Queue;
        foreach (var message in messages)
        {
            if (!queue.Exists(message.SameMessage))
            {
                queue.Add(message);
            }
        }
        var drawer = UiSystem.Require().Views.FindDrawer(kDrawerName);
        if (drawer is null)
        {
            queue.Clear();
            Log.Warning("No broadcast drawer is in the scene; the broadcast messages were dropped.");
            return;
        }
        if (!drawer.IsOpen)
        {
            drawer.Open();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        autoClose = false;
        messageNodeTemplate?.SceneObject.SetActive(false);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        _canvasWidth = RootCanvas?.GetComponent<RectTransform>()?.rect.Width ?? Screen.Width;
        var queue = Queue;
        for (var i = 0; i < kMaxLines && queue.Count > 0; i++)
        {
            StartLine(TakeFront(), i * kSecondLineDelay);
        }
    }

    private static BoardcastMessage TakeFront()
    {
        var message = Queue[0];
        Queue.RemoveAt(0);
        return message;
    }

    private void StartLine(BoardcastMessage message, float delay)
    {
        if (delay > 0)
        {
            StartDelayedCall(delay, () => ShowLine(message));
        }
        else
        {
            ShowLine(message);
        }
    }

    private void ShowLine(BoardcastMessage message)
    {
        if (_lines.Count >= kMaxLines || messageNodeTemplate is null || container is null)
        {
            Queue.Insert(0, message);
            return;
        }
        var line = World.Instantiate(messageNodeTemplate, container.Transform);
        line.canvasWidth = _canvasWidth;
        line.SceneObject.SetActive(true);
        line.ShowMessage(message);
        line.OnDone += LineDone;
        _lines.Add(line);
        BroadcastMessageStore.Remove(message);
    }

    private void LineDone(BroadcastMessageNode line)
    {
        if (line.hideAnim is { } hide)
        {
            hide.hasOnComplete = true;
            hide.onComplete += () => LineHidden(line);
            hide.Restart();
        }
        else
        {
            LineHidden(line);
        }
    }

    private void LineHidden(BroadcastMessageNode line)
    {
        if (!_lines.Remove(line))
        {
            return;
        }
        World.Destroy(line.SceneObject);
        if (_lines.Count == 0 && Queue.Count == 0)
        {
            Close();
        }
        else if (Queue.Count > 0)
        {
            StartLine(TakeFront(), kNextLineDelay);
        }
    }

    private sealed class WaitingMessages
    {
        public readonly List<BoardcastMessage> queue = [];
    }
}
