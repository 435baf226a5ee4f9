using System.Numerics;
using Engine;
using Engine.UI;
using game_service;
using kolra;
using kolra.meta.quests;
using kolra.ui.helpers;
using kolra.ui.popups;
using kolra.ui.tabs;
using kolra.userdata;

namespace game.liveops.quests;

/// <summary>
/// The periodic-quest popup: the milestone bar of the selected period (the period's points, one box per milestone
/// placed at its share of the highest threshold) beside the period's quest groups behind tabs, and after the period
/// tabs the ranking quests' tab, which hides the bar. It opens on the daily tab; a new tab sets the bar at once, a
/// refresh of the same tab (the periodic-quest scope, told after a claim) animates it. A period without a record
/// shows an empty bar. With the player's data on the backend each opening reads the three periods and the ranking
/// quests again, whose quests then show the backend's counts.
/// </summary>
public sealed class MonthlyQuestPopup : BasePopup
{
    public const float kBarSeconds = 0.3f;

    public Slider? progressor;
    public RectTransform? rewardContainer;
    public UIMonthlyPointReward? pointReward;

    /// <summary>Holds the milestone bar: shown on the period tabs, hidden on the tabs after them.</summary>
    public SceneObject? pointBar;

    /// <summary>The period tabs, turned back to the first when the popup is enabled again.</summary>
    public UITab? tabs;
    public Button? closeButton;

    /// <summary>The period shown, a <see cref="QuestType"/> number; -1 until the first set-up.</summary>
    public int groupIndex = -1;

    private readonly Action<BaseUserData> _refresh;

    public MonthlyQuestPopup() => _refresh = RefreshPointReward;

    /// <summary>Queues the popup behind the others (registering its look on first use) and returns it.</summary>
    public static MonthlyQuestPopup? Show()
    {
        if (!PopupDatabase.Contains(PeriodicQuestNames.kPopupName))
        {
            MonthlyQuestPopupLook.Register();
        }
        return Show<MonthlyQuestPopup>(PeriodicQuestNames.kPopupName);
    }

    public void SetupPointReward(int index)
    {
        var previous = groupIndex;
        groupIndex = index;
        var record = PeriodicQuestCalls.Record((QuestType)index);
        var milestones = record?.dataReward ?? [];
        var point = record?.point ?? 0;
        var max = milestones.Count == 0 ? 0 : milestones.Max(PeriodicQuestCalls.Threshold);
        if (progressor is not null)
        {
            Tweens.Kill(progressor);
            progressor.minValue = 0;
            progressor.maxValue = max;
            if (index != previous)
            {
                progressor.value = point;
            }
            else
            {
                Tweens.Float(() => progressor.value, value => progressor.value = value, point, kBarSeconds).SetIgnoreTimeScale().SetTarget(progressor);
            }
        }
        if (rewardContainer is null)
        {
            return;
        }
        foreach (var old in rewardContainer.SceneObject.GetChildren(true).ToList())
        {
            TemplateCopies.Discard(old);
        }
        if (pointReward is null)
        {
            return;
        }
        var width = rewardContainer.rect.Width;
        foreach (var milestone in milestones)
        {
            var box = TemplateCopies.PlaceCopy(pointReward.SceneObject, rewardContainer.SceneObject).GetComponent<UIMonthlyPointReward>()!;
            box.SetData(milestone, point, index);
            var rect = box.GetComponent<RectTransform>()!;
            rect.anchorMin = rect.anchorMax = new Vector2(0, 0.5f);
            rect.anchoredPosition = new Vector2(max > 0 ? PeriodicQuestCalls.Threshold(milestone) / (float)max * width : 0, 0);
        }
    }

    public void RefreshPointReward(BaseUserData _) => SetupPointReward(groupIndex);

    /// <summary>Ties the tabs to the bar and the close button to the popup; a copy of the popup wires its own callbacks.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (tabs is not null)
        {
            tabs.onTabSelected = _ => SelectTab(tabs.CurrTabIndex);
        }
        if (closeButton is not null)
        {
            closeButton.Clicked += Hide;
        }
    }

    /// <summary>A period tab shows the bar of its period; a tab after the periods hides the bar.</summary>
    private void SelectTab(int index)
    {
        var period = index <= (int)QuestType.Monthly;
        pointBar?.SetActive(period);
        if (period)
        {
            SetupPointReward(index);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        pointBar?.SetActive(true);
        if (tabs is { CurrTabItem: not null })
        {
            tabs.FocusTab(0);
        }
        SetupPointReward(0);
        UserQuest.Ins.Subscribe(PeriodicQuestNames.kPeriodicQuestScope, _refresh, false);
        if (GlobalConfig.StoreRemoteData)
        {
            Reading = ReadPeriods();
        }
    }

    /// <summary>The read of the three periods the last opening started; a completed task when none was started.</summary>
    public Task Reading { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Reads the three periods and the ranking quests again, so the quests show the backend's counts as the popup
    /// opens, then tells the bar and the badges.
    /// </summary>
    private static async Task ReadPeriods()
    {
        await Task.WhenAll(PeriodicQuestCalls.Refetch(QuestType.Daily), PeriodicQuestCalls.Refetch(QuestType.Weekly),
            PeriodicQuestCalls.Refetch(QuestType.Monthly), GameService.GetListLeaderboardQuest());
        if (LocalData.Get<UserQuest>() is { } store)
        {
            store.Notify(PeriodicQuestNames.kPeriodicQuestScope);
            store.Notify(QuestScopes.kQuestBadge);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LocalData.Get<UserQuest>()?.Unsubscribe(PeriodicQuestNames.kPeriodicQuestScope, _refresh);
    }
}
