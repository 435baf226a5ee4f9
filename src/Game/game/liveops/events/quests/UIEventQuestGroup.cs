using game.battle;
using game.battle.broker;
using kolra.ui.helpers;
using kolra.userdata.heroes;

namespace game.liveops.events.quests;

/// <summary>
/// The event quests of one hero: a row per quest (claimable ones first when sorting), the hero's name in the title
/// and a notice mark while one of the hero's quests waits to be claimed.
/// </summary>
public sealed class UIEventQuestGroup : EventQuestGroupBase
{
    public const string kTitleSuffix = "'s quests";
    public const float kFadeSeconds = 0.3f;

    public UIEventQuestSlot? EventQuestSlot;
    public bool isSorting;

    public int mainId;

    protected override float FadeSeconds => kFadeSeconds;

    protected override void OnEnable()
    {
        BindExpand();
        GameBroker.SubscribeAction(EventMessages.EventNoticeChanged, OnNoticeChanged, callNow: true);
    }

    protected override void OnDisable()
    {
        UnbindExpand();
        GameBroker.UnsubscribeAction(EventMessages.EventNoticeChanged, OnNoticeChanged);
    }

    /// <summary>Shows one hero's quests (a list that is not empty).</summary>
    public void SetQuests(List<EventQuest> quests)
    {
        mainId = quests[0].mainId;
        var heroName = HeroDetail.FindByServerId(mainId).Name;
        ClearQuests();
        if (isSorting)
        {
            SortByState(quests);
        }
        if (EventQuestSlot is not null && questContainer is not null)
        {
            foreach (var quest in quests)
            {
                TemplateCopies.PlaceCopy(EventQuestSlot.SceneObject, questContainer.SceneObject).GetComponent<UIEventQuestSlot>()!.SetQuest(quest);
            }
        }
        if (titleText is not null)
        {
            titleText.text = heroName + kTitleSuffix;
        }
        CheckNotify();
    }

    public void CheckNotify()
    {
        if (mainId > 0)
        {
            notifyObj?.SetActive(UserEventQuest.Ins.HaveReward(mainId));
        }
    }

    private void OnNoticeChanged(GameManager _) => CheckNotify();

    /// <summary>By progress ratio, highest first, then completed unclaimed quests, open ones, and claimed ones last.</summary>
    public static void SortByState(List<EventQuest> quests)
    {
        var ordered = quests.OrderByDescending(static quest => quest.progress.value / (float)Math.Max(quest.RequireCount, 1))
            .OrderBy(static quest => !quest.IsCompleted ? 0 : quest.claimed ? 1 : -1).ToList();
        quests.Clear();
        quests.AddRange(ordered);
    }
}
