using Engine;
using Engine.UI;
using kolra.meta.quests;
using kolra.ui.lists;
using kolra.ui.widgets;
using kolra.userdata;

namespace kolra.ui.meta.quests;

/// <summary>
/// The quests of one group with its renewal countdown and point bar. While shown it follows the group's refresh
/// scope (the list is bound again) and the group's scope (the point bar is redrawn and, with
/// <see cref="statusSorting"/>, the quests are ordered by status), and it keeps the group's point listener: each point
/// a quest claimed through the widget adds flies as a copy of <see cref="pointImage"/> from the quest's point text to
/// the point icon. A <see cref="groupId"/> of -1 leaves the widget idle.
/// </summary>
public class UIQuestGroup : Component
{
    public const float kFlySeconds = 0.6f;
    public const float kFlyGap = 0.1f;
    public const float kFlyScale = 0.5f;

    public QuestGroupId groupId = new(-1);
    public SceneObject? questContainer;
    public UICountDownTime? refeshTimeText;
    public bool statusSorting;

    /// <summary>Given to every bound quest widget as its <see cref="UIQuest.AutoConsumeReward"/>.</summary>
    public bool autoConsumeReward = true;
    public UIQuestPointProgress? pointProgress;

    /// <summary>The point icon, which flying points copy and fly to.</summary>
    public Image? pointImage;

    /// <summary>Plays as each flying point arrives.</summary>
    public SoundPlayer? pointSfx;

    /// <summary>Quest widgets left over are destroyed instead of hidden.</summary>
    public bool destroyRedundant;

    /// <summary>The quest widget claimed last.</summary>
    public UIQuest? questClaimed;
    public UIListContainer<Quest, UIQuest> listContainer = new();
    public Action<UIQuest> onQuestClaimed = static _ => { };

    private readonly Action<BaseUserData> _onRefreshed;
    private readonly Action<BaseUserData> _onUpdated;
    private string? _refreshScope;
    private string? _groupScope;

    public UIQuestGroup()
    {
        _onRefreshed = OnGroupRefeshed;
        _onUpdated = OnGroupUpdated;
    }

    public QuestGroup? QuestGroup { get; private set; }

    /// <summary>The group's list of quests changed: binds it to the quest widgets under <see cref="questContainer"/>.</summary>
    public virtual void OnGroupRefeshed(BaseUserData data)
    {
        if (questContainer is not null)
        {
            listContainer.destroyRedundant = destroyRedundant;
            listContainer.SetList(questContainer.Transform, UserQuest.Ins.FindByGroup(groupId), view =>
            {
                view.AutoConsumeReward = autoConsumeReward;
                view.onQuestClaimed = OnQuestClaimed;
            });
        }
        if (refeshTimeText is not null && QuestGroup is { } group)
        {
            refeshTimeText.SceneObject.SetActive(group.IsRefreshOnTime);
            if (group.IsRefreshOnTime)
            {
                refeshTimeText.StartWithDuration((float)group.LastSeconds);
            }
        }
    }

    /// <summary>The group's progress, claims or points changed: the point bar, then the order by status.</summary>
    public virtual void OnGroupUpdated(BaseUserData data)
    {
        if (QuestGroup is not { } group)
        {
            return;
        }
        if (pointProgress is not null)
        {
            pointProgress.SetQuestGroup(group);
            pointProgress.SetValue(group.point);
        }
        if (statusSorting)
        {
            SortByStatus();
        }
    }

    public virtual void OnQuestClaimed(UIQuest widget)
    {
        onQuestClaimed(widget);
        questClaimed = widget;
    }

    /// <summary>One point icon per point gained flies to the point icon, <see cref="kFlyGap"/> s apart.</summary>
    public virtual void OnPointUpdated(int lastPoint, int currentPoint)
    {
        var gained = currentPoint - lastPoint;
        if (gained <= 0 || pointProgress is null || pointImage is null || questClaimed?.pointRewardText is not { } from)
        {
            return;
        }
        var space = GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        var start = PointFlight.LocalPointOf(space, from.RectTransform);
        var end = PointFlight.LocalPointOf(space, pointImage.RectTransform);
        for (var i = 0; i < gained; i++)
        {
            PointFlight.Fly(pointImage, space, start, end, kFlyGap * i, kFlySeconds, kFlyScale, pointSfx);
        }
    }

    protected override void OnEnable()
    {
        if (groupId.groupId == -1 || UserQuest.Ins.FindGroup(groupId) is not { } group)
        {
            return;
        }
        QuestGroup = group;
        group.onPointUpdated = OnPointUpdated;
        _refreshScope = UserQuest.RefreshScope(groupId);
        _groupScope = group.Scope;
        UserQuest.Ins.Subscribe(_refreshScope, _onRefreshed, true);
        UserQuest.Ins.Subscribe(_groupScope, _onUpdated, true);
    }

    protected override void OnDisable()
    {
        if (_refreshScope is null || LocalData.Get<UserQuest>() is not { } quests)
        {
            return;
        }
        quests.Unsubscribe(_refreshScope, _onRefreshed);
        quests.Unsubscribe(_groupScope!, _onUpdated);
        _refreshScope = _groupScope = null;
    }

    /// <summary>Claimable first, in progress next, claimed last; within each, by descending share of the target reached.</summary>
    private void SortByStatus()
    {
        var bound = listContainer.List?.Count ?? 0;
        var sorted = listContainer.UIList.Take(bound)
            .OrderBy(static view => Status(view.Quest))
            .ThenByDescending(static view => Ratio(view.Quest))
            .ToList();
        for (var i = 0; i < sorted.Count; i++)
        {
            sorted[i].Transform.SiblingIndex = i;
            listContainer.UIList[i] = sorted[i];
        }
    }

    private static int Status(Quest? quest) => quest switch
    {
        { claimed: true } => 2,
        { CanClaim: true } => 0,
        _ => 1,
    };

    private static float Ratio(Quest? quest) => quest is { RequireValue: > 0 } ? quest.progress.value / (float)quest.RequireValue : 0;
}
