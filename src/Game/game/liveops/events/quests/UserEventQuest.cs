using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using game.battle.broker;
using game.lobby.popups;
using game_service;
using game_service.records;
using kolra;
using kolra.meta.quests;
using kolra.remotedata;
using kolra.userdata;

namespace game.liveops.events.quests;

/// <summary>
/// The player's event hero quests, one per hero and quest kind with a current stage on the backend. Reported game
/// actions count for them while an event runs, a completed stage is claimed through the backend and moves the quest
/// to its next stage, and every quest is mirrored into the event quest document, which is rebuilt when another event
/// starts. The quests are working state: the build from the backend lists and the document's sync fill them.
/// </summary>
public sealed class UserEventQuest : RemotableUserData<RemoteEventHeroQuest>
{
    public const string kRemoteKeyPrefix = "q";
    public const string kRemoteKeyFiller = "0";
    public const string kMissingDetailError = "UserEventQuest: no event quest kind has the sub id {0}; its stage is skipped.";
    public const string kMissingCurrentWarning = "UserEventQuest: the refreshed quest list has no entry for hero {0}, kind {1}; the quest stays as it was.";

    [JsonIgnore]
    public List<EventQuest> quests = new();

    [JsonIgnore]
    public Dictionary<int, List<EventQuest>> questsMap = new();

    public event Action<List<EventQuest>> onQuestUpdated = static _ => { };

    public static UserEventQuest Ins => LocalData.Require<UserEventQuest>();

    private static bool EventActive => GameService.EventOnlineData is { activeEvent: true };

    private static int EventCode => GameService.EventOnlineData?.eventCode ?? 0;

    public override void OnInit()
    {
        base.OnInit();
        InitEventQuests();
    }

    public override void OnLoad()
    {
        base.OnLoad();
        if (GlobalConfig.StoreRemoteData)
        {
            onQuestUpdated += OnQuestUpdated;
        }
    }

    /// <summary>Counts a game action for the open quests that accept it (or for the listed quests) while an event runs.</summary>
    public static void DoAction(ActionData action, int value, List<EventQuest>? listQuest = null)
    {
        if (!EventActive)
        {
            return;
        }
        var store = Ins;
        var candidates = listQuest ?? store.quests.FindAll(quest => quest.HasAction(action.id) && !quest.claimed);
        var updated = new List<EventQuest>();
        foreach (var quest in candidates)
        {
            if (quest.Accepts(action))
            {
                quest.AddProgress(value);
                quest.Notify();
                updated.Add(quest);
            }
        }
        if (updated.Count > 0)
        {
            store.onQuestUpdated(updated);
        }
    }

    /// <summary>
    /// Claims the quest's completed stage on the backend; on success the refreshed list moves it to its next stage (or
    /// marks it claimed for good) and the event screens are told. A refusal leaves it as it was. Whether the backend
    /// took the claim comes back, so the caller pays the stage's points only then.
    /// </summary>
    public static async Task<bool> DoClaim(EventQuest quest)
    {
        if (!EventActive || !quest.IsCompleted || quest.claimed)
        {
            return false;
        }
        var loading = LoadingPopup.Show();
        var answer = await GameService.ClaimEventHeroQuest(quest.mainId, quest.subId, quest.RequireCount);
        if (answer is not { code: ResponseCode.SUCCESS })
        {
            loading.Hide();
            return false;
        }
        await GameService.GetListEventQuest();
        var current = GameService.HeroQuestCurrents?.Find(entry => entry.mainID == quest.mainId && entry.subID == quest.subId);
        if (current is null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, kMissingCurrentWarning, quest.mainId, quest.subId));
            loading.Hide();
            return true;
        }
        if (current.final && current.isClaim)
        {
            quest.SetClaimed(true);
        }
        quest.target += current.progress;
        quest.RequireCount = current.progress;
        Ins.onQuestUpdated([quest]);
        quest.Notify();
        GameBroker.Notify(EventMessages.EventQuestChanged, EventMessages.EventQuestClaimed);
        loading.Hide();
        return true;
    }

    public List<EventQuest> GetHeroQuests(int heroId) => questsMap[heroId];

    public List<int> GetListEventHeroesId() => [.. questsMap.Keys];

    public bool HaveReward() => quests.Exists(IsClaimable);

    public bool HaveReward(int mainId) => questsMap[mainId].Exists(IsClaimable);

    public void Add(EventQuest quest)
    {
        if (!questsMap.TryGetValue(quest.mainId, out var list))
        {
            questsMap[quest.mainId] = list = [];
        }
        list.Add(quest);
        quests.Add(quest);
    }

    public static EventQuest CreateNew(EventQuestDetail detail, HeroQuestData stage) => new(detail, stage);

    public static EventQuestDetail? FindDetailBySubId(int subId) => EventQuestAsset.Ins?.FindBySubId(subId);

    /// <summary>Whether the stage is the current one of its quest: its required count is the player's progress.</summary>
    public static bool IsCurrentQuest(IEnumerable<HeroQuestCurrent> currents, HeroQuestData stage) =>
        currents.Any(current => current.mainID == stage.mainID && current.subID == stage.subID && current.progress == stage.requireCount);

    /// <summary>The quest's current stage (the first in list order), or none.</summary>
    public static HeroQuestData? GetHeroQuestData(List<HeroQuestCurrent> currents, List<HeroQuestData> stages, int mainId, int subId) =>
        stages.Find(stage => stage.mainID == mainId && stage.subID == subId && IsCurrentQuest(currents, stage));

    /// <summary>The quest's key in the document: the prefix, the hero id and the kind, one-digit numbers after a filler.</summary>
    public static string GetRemoteQuestId(EventQuest quest) => RemoteQuestId(quest.mainId, quest.subId);

    private static string RemoteQuestId(int mainId, int subId) =>
        new StringBuilder(kRemoteKeyPrefix).Append(KeyNumber(mainId)).Append(KeyNumber(subId)).ToString();

    /// <summary>Builds one quest for every stage that is its quest's current one; a stage of an unknown kind is logged and skipped.</summary>
    public void InitEventQuests()
    {
        quests.Clear();
        questsMap.Clear();
        var currents = GameService.HeroQuestCurrents ?? [];
        foreach (var stage in GameService.HeroQuests ?? [])
        {
            if (!IsCurrentQuest(currents, stage))
            {
                continue;
            }
            if (FindDetailBySubId(stage.subID) is { } detail)
            {
                Add(CreateNew(detail, stage));
            }
            else
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, kMissingDetailError, stage.subID));
            }
        }
    }

    /// <summary>
    /// Queues the listed quests' entries for the next upload; a quest without an entry gets a new one. Nothing is queued
    /// while the document is not open (no event was running at start-up).
    /// </summary>
    public void OnQuestUpdated(List<EventQuest> updated)
    {
        if (!GlobalConfig.StoreRemoteData || handler is null || !RemoteDataManager.IsOpen<RemoteEventHeroQuest>())
        {
            return;
        }
        var document = RemoteData;
        foreach (var quest in updated)
        {
            var key = GetRemoteQuestId(quest);
            if (!document.Quests.TryGetValue(key, out var entry))
            {
                document.Quests[key] = entry = Entry(quest);
            }
            (entry.Progress, entry.Claimed, entry.RequireCount, entry.Target) = (quest.progress.value, quest.claimed, quest.RequireCount, quest.target);
            document.AddRequest(nameof(RemoteEventHeroQuest.Quests), key, entry);
        }
    }

    /// <summary>A new document takes every quest (built first when none is kept) and the event's code, and is written whole.</summary>
    public override void OnRemoteDataCreated(RemoteEventHeroQuest remoteData)
    {
        if (quests.Count == 0)
        {
            OnInit();
        }
        foreach (var quest in quests)
        {
            remoteData.Quests[GetRemoteQuestId(quest)] = Entry(quest);
        }
        remoteData.EventCode = EventCode;
        remoteData.UploadAll();
    }

    /// <summary>
    /// A stored document restores the quests' progress; an empty one is filled as a new one, and one of another event
    /// (or of none) is emptied and rebuilt from the backend lists first. Entries without a current stage are dropped.
    /// </summary>
    public override void OnRemoteDataSync(RemoteEventHeroQuest remoteData)
    {
        if (remoteData.Quests is not { Count: > 0 })
        {
            remoteData.Quests ??= new();
            OnRemoteDataCreated(remoteData);
            return;
        }
        if (remoteData.EventCode == 0 || remoteData.EventCode != EventCode)
        {
            remoteData.Quests.Clear();
            InitEventQuests();
            OnRemoteDataCreated(remoteData);
        }
        KeyByCurrentServerIds(remoteData.Quests);
        quests.Clear();
        questsMap.Clear();
        var currents = GameService.HeroQuestCurrents ?? [];
        var stages = GameService.HeroQuests ?? [];
        foreach (var entry in remoteData.Quests.Values)
        {
            if (GetHeroQuestData(currents, stages, entry.MainId, entry.SubId) is not { } stage || FindDetailBySubId(entry.SubId) is not { } detail)
            {
                continue;
            }
            var quest = CreateNew(detail, stage);
            quest.progress.value = entry.Progress;
            quest.RequireCount = entry.RequireCount;
            quest.target = entry.Target;
            quest.claimed = entry.Claimed;
            Add(quest);
        }
    }

    /// <summary>
    /// Entries kept under a key of their hero's former server id (their <see cref="RemoteEventHeroQuestData.MainId"/>
    /// reads as the current one) move to the key of the current id; an entry already under that key stays.
    /// </summary>
    private static void KeyByCurrentServerIds(Dictionary<string, RemoteEventHeroQuestData> entries)
    {
        foreach (var (key, entry) in entries.ToList())
        {
            var current = RemoteQuestId(entry.MainId, entry.SubId);
            if (key != current)
            {
                entries.Remove(key);
                entries.TryAdd(current, entry);
            }
        }
    }

    private static bool IsClaimable(EventQuest quest) => quest.IsCompleted && !quest.claimed;

    private static string KeyNumber(int number)
    {
        var digits = number.ToString(CultureInfo.InvariantCulture);
        return digits.Length == 1 ? kRemoteKeyFiller + digits : digits;
    }

    private static RemoteEventHeroQuestData Entry(EventQuest quest) => new(quest)
    {
        MainId = quest.mainId,
        SubId = quest.subId,
        Target = quest.target,
        RequireCount = quest.RequireCount,
        Progress = quest.progress.value,
        Claimed = quest.claimed,
        UseRequires = quest.UsesRequires,
    };
}
