using Engine;
using Engine.UI;
using kolra.meta.quests;
using kolra.ui.overlays;

namespace kolra.meta;

/// <summary>
/// The drawer that slides in when a reported game action moves a quest forward: it names the quest and runs its bar
/// from the progress before the change to the progress after it. Quests that arrive while it shows wait in a queue
/// of the world, oldest first, and the next one opens the drawer one frame after it has closed. Claimed and silent
/// quests, and quests already complete before the change, are not shown.
/// </summary>
public class QuestProgressDrawer : BaseDrawer
{
    public const string DrawerName = "QuestProgress";

    /// <summary>More waiting quests than this and a new batch is dropped.</summary>
    public const int kMaxPending = 10;

    public const string kQueueFullWarning = "The quest progress drawer has more than 10 quests waiting; the new ones were dropped.";
    public const string kMissingDrawerWarning = "No drawer named \"" + DrawerName + "\" shows quest progress; the quests wait.";

    public LocalizedText? titleText;
    public LocalizedText? descriptionText;
    public ProgressAnimator? progressor;

    private static DrawerQueue Queue => World.Require().State<DrawerQueue>();

    /// <summary>The quest shown now; none before the first opening.</summary>
    public static Quest? currentQuest => Queue.current;

    /// <summary>The quests waiting to be shown, oldest first.</summary>
    public static IReadOnlyList<Quest> pendingQuests => Queue.pending;

    /// <summary>A reopen waits for the next frame.</summary>
    public static bool reopenScheduled => Queue.reopenScheduled;

    /// <summary>Hooks the drawer to the quest store's updates, once however often it runs.</summary>
    public static void Init()
    {
        var store = UserQuest.Ins;
        store.onQuestUpdated -= OnQuestsUpdated;
        store.onQuestUpdated += OnQuestsUpdated;
    }

    /// <summary>Queues the quests and opens the drawer when it can; with more than 10 waiting the batch is dropped.</summary>
    public static void Open(List<Quest> quests)
    {
        var queue = Queue;
        if (queue.pending.Count > kMaxPending)
        {
            Log.Warning(kQueueFullWarning);
            return;
        }
        queue.pending.AddRange(quests);
        Open();
    }

    /// <summary>Opens the drawer when a quest waits, the drawer is closed and no reopen is scheduled.</summary>
    public static void Open()
    {
        var queue = Queue;
        if (queue.pending.Count == 0)
        {
            return;
        }
        if (UiSystem.Require().Views.Find(DrawerName) is not UiDrawer drawer)
        {
            Log.Warning(kMissingDrawerWarning);
            return;
        }
        if (drawer.Visibility == ViewVisibility.Hidden && !queue.reopenScheduled)
        {
            drawer.Open();
        }
    }

    /// <summary>Names the quest and sets its bar to the progress before the latest change, at once.</summary>
    public virtual void SetQuest(Quest quest)
    {
        Queue.current = quest;
        if (quest.Detail is not { } detail)
        {
            return;
        }
        if (titleText is not null)
        {
            titleText.term = detail.displayName;
        }
        if (descriptionText is not null)
        {
            descriptionText.term = detail.description;
        }
        if (progressor is not null)
        {
            progressor.minValue = 0;
            progressor.maxValue = quest.RequireValue;
            progressor.SetValue(quest.progress.lastValue);
        }
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        var queue = Queue;
        if (queue.pending.Count == 0)
        {
            return;
        }
        var quest = queue.pending[0];
        queue.pending.RemoveAt(0);
        SetQuest(quest);
    }

    protected override void OnOpenFinished()
    {
        base.OnOpenFinished();
        if (progressor is not null && Queue.current is { } quest)
        {
            progressor.AnimateTo(quest.progress.value);
        }
    }

    protected override void OnClose()
    {
        base.OnClose();
        var queue = Queue;
        queue.reopenScheduled = false;
        if (queue.pending.Count > 0)
        {
            DrawerReopen.Schedule(this, scheduled => queue.reopenScheduled = scheduled, static () => Open());
        }
    }

    /// <summary>Keeps the quests that are neither claimed nor silent and were below their target before this change.</summary>
    private static void OnQuestsUpdated(List<Quest> quests)
    {
        var moved = quests.FindAll(static quest => !quest.claimed && quest.Detail is { silent: false } && quest.progress.lastValue < quest.RequireValue);
        if (moved.Count > 0)
        {
            Open(moved);
        }
    }

    private sealed class DrawerQueue
    {
        public readonly List<Quest> pending = [];
        public Quest? current;
        public bool reopenScheduled;
    }
}
