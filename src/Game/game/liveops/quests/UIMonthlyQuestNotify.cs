using Engine;
using kolra.meta.quests;
using kolra.userdata;

namespace game.liveops.quests;

/// <summary>
/// The badge of one quest period: shown while the period's stored record has a reached, unclaimed milestone, or a
/// quest of the period's group is done and not claimed. It is checked when enabled and whenever the quest-badge
/// scope is told; a period without a record counts no milestone.
/// </summary>
public sealed class UIMonthlyQuestNotify : Component
{
    public SceneObject? Notify;
    public QuestGroupId questGroupId = new(-1);
    public QuestType QuestType;

    private readonly Action<BaseUserData> _check;

    public UIMonthlyQuestNotify() => _check = CheckNotify;

    public void CheckNotify(BaseUserData _)
    {
        if (Notify is null)
        {
            return;
        }
        var record = PeriodicQuestCalls.Record(QuestType);
        var milestone = record is not null && record.dataReward.Exists(reward => PeriodicQuestCalls.CanClaim(reward, record.point));
        Notify.SetActive(milestone || UserQuest.HaveReward(questGroupId));
    }

    protected override void OnEnable() => UserQuest.Ins.Subscribe(QuestScopes.kQuestBadge, _check, true);

    protected override void OnDisable() => LocalData.Get<UserQuest>()?.Unsubscribe(QuestScopes.kQuestBadge, _check);
}
