using Engine;
using Engine.UI;
using game.liveops.events.quests;
using game_service;
using kolra.meta.quests;
using kolra.ui.overlays;

namespace game.liveops.quests;

/// <summary>
/// The drawer that slides in when a quest, or while an event runs an event hero quest, has just been completed: it
/// names the quest (an event quest by its description). Completed quests and event quests wait in two queues of the
/// world; quests go first, and the next one opens the drawer one frame after it has closed. Claimed and silent
/// quests, and quests complete before the change, are not shown.
/// </summary>
public sealed class UIQuestCompleteDrawer : BaseDrawer
{
    public const string DrawerName = "QuestComplete";

    /// <summary>More waiting entries than this in a queue and a new batch for it is dropped.</summary>
    public const int kMaxPending = 10;

    public const string kQueueFullWarning = "The quest complete drawer has more than 10 quests waiting; the new ones were dropped.";
    public const string kEventQueueFullWarning = "The quest complete drawer has more than 10 event quests waiting; the new ones were dropped.";
    public const string kMissingDrawerWarning = "No drawer named \"" + DrawerName + "\" shows completed quests; the quests wait.";

    public LocalizedText? titleText;
    public LocalizedText? descriptionText;
    public LocalizedText? questParams;

    private static DrawerQueues Queues => World.Require().State<DrawerQueues>();

    /// <summary>The completed quests waiting, oldest first.</summary>
    public static IReadOnlyList<Quest> pendingQuests => Queues.quests;

    /// <summary>The completed event quests waiting, oldest first.</summary>
    public static IReadOnlyList<EventQuest> pendingEventQuests => Queues.eventQuests;

    /// <summary>A reopen waits for the next frame.</summary>
    public static bool reopenScheduled => Queues.reopenScheduled;

    /// <summary>
    /// Hooks the drawer to the quest store's updates, and to the event quest store's while the current event is
    /// active; once however often it runs.
    /// </summary>
    public static void Init()
    {
        var store = UserQuest.Ins;
        store.onQuestUpdated -= OnQuestsUpdated;
        store.onQuestUpdated += OnQuestsUpdated;
        if (GameService.EventOnlineData is { activeEvent: true })
        {
            var events = UserEventQuest.Ins;
            events.onQuestUpdated -= OnEventQuestsUpdated;
            events.onQuestUpdated += OnEventQuestsUpdated;
        }
    }

    /// <summary>Keeps the quests neither claimed nor silent that this change took from below their target to it.</summary>
    public static void OnQuestsUpdated(List<Quest> quests)
    {
        var completed = quests.FindAll(static quest => !quest.claimed && quest.Detail is { silent: false }
            && quest.progress.lastValue < quest.RequireValue && quest.progress.value >= quest.RequireValue);
        if (completed.Count > 0)
        {
            OpenQuests(completed);
        }
    }

    /// <summary>Keeps the unclaimed event quests that this change took from below their target to it.</summary>
    public static void OnEventQuestsUpdated(List<EventQuest> quests)
    {
        var completed = quests.FindAll(static quest => !quest.claimed && quest.progress.lastValue < quest.target && quest.progress.value >= quest.target);
        if (completed.Count > 0)
        {
            OpenEventQuests(completed);
        }
    }

    public static void OpenQuests(List<Quest> quests)
    {
        var queue = Queues.quests;
        if (queue.Count > kMaxPending)
        {
            Log.Warning(kQueueFullWarning);
            return;
        }
        queue.AddRange(quests);
        Open();
    }

    public static void OpenEventQuests(List<EventQuest> quests)
    {
        var queue = Queues.eventQuests;
        if (queue.Count > kMaxPending)
        {
            Log.Warning(kEventQueueFullWarning);
            return;
        }
        queue.AddRange(quests);
        Open();
    }

    /// <summary>Opens the drawer when something waits, the drawer is closed and no reopen is scheduled.</summary>
    public static void Open()
    {
        var queues = Queues;
        if (queues.quests.Count == 0 && queues.eventQuests.Count == 0)
        {
            return;
        }
        if (UiSystem.Require().Views.Find(DrawerName) is not UiDrawer drawer)
        {
            Log.Warning(kMissingDrawerWarning);
            return;
        }
        if (drawer.Visibility == ViewVisibility.Hidden && !queues.reopenScheduled)
        {
            drawer.Open();
        }
    }

    /// <summary>Shows the quest, or else the event quest.</summary>
    public void SetQuest(Quest? quest, EventQuest? eventQuest)
    {
        if (quest is not null)
        {
            ShowQuest(quest);
        }
        else if (eventQuest is not null)
        {
            ShowEventQuest(eventQuest);
        }
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        var queues = Queues;
        if (queues.quests.Count > 0)
        {
            var quest = queues.quests[0];
            queues.quests.RemoveAt(0);
            UserQuest.Ins.Notify(QuestScopes.kQuestBadge);
            SetQuest(quest, null);
        }
        else if (queues.eventQuests.Count > 0)
        {
            var eventQuest = queues.eventQuests[0];
            queues.eventQuests.RemoveAt(0);
            SetQuest(null, eventQuest);
        }
    }

    protected override void OnClose()
    {
        base.OnClose();
        var queues = Queues;
        queues.reopenScheduled = false;
        if (queues.quests.Count > 0 || queues.eventQuests.Count > 0)
        {
            DrawerReopen.Schedule(this, scheduled => queues.reopenScheduled = scheduled, static () => Open());
        }
    }

    private void ShowQuest(Quest quest)
    {
        if (quest.Detail is not { } detail)
        {
            return;
        }
        if (questParams is not null)
        {
            QuestTextParameters.Apply(questParams, detail);
        }
        if (titleText is not null)
        {
            titleText.term = detail.displayName;
        }
        if (descriptionText is not null)
        {
            descriptionText.term = detail.description;
        }
    }

    /// <summary>
    /// Fills the event quest's parameters and shows its description, and its name in the title (which would otherwise
    /// still name the quest shown before).
    /// </summary>
    private void ShowEventQuest(EventQuest quest)
    {
        var parameters = EventQuestTextParameters.Of(quest);
        if (questParams is not null)
        {
            SetParameters(questParams, parameters);
        }
        if (descriptionText is not null)
        {
            descriptionText.term = quest.detail.descriptionTerm;
        }
        if (titleText is not null)
        {
            SetParameters(titleText, parameters);
            titleText.term = quest.detail.nameTerm;
        }
    }

    private static void SetParameters(LocalizedText text, (string Name, object? Value)[] parameters)
    {
        foreach (var (name, value) in parameters)
        {
            text.SetParameter(name, value);
        }
    }

    private sealed class DrawerQueues
    {
        public readonly List<Quest> quests = [];
        public readonly List<EventQuest> eventQuests = [];
        public bool reopenScheduled;
    }
}
