using System.Numerics;
using Engine;
using kolra.meta.quests;
using kolra.userdata;

namespace game.liveops.quests;

/// <summary>
/// Shows on the lobby either the beginner-quest entry, while the beginner group is not completed, or the main-quest
/// and periodic-quest buttons once it is. A completion told while enabled swaps them once and lets each quest button pop
/// (its scale grows by <see cref="ScaleRange"/> and shrinks back, each half over <see cref="AnimDuration"/> seconds).
/// A periodic-quest button not set is looked up by its name (<see cref="PeriodicQuestNames.kLobbyButtonName"/>)
/// among the descendants of the controller's parent when enabled; without one only the main-quest button shows.
/// </summary>
public sealed class QuestFlowController : Component
{
    public QuestGroupId questGroupId = new(BeginnerQuestNames.kGroupId);
    public SceneObject? mainQuestBtn;
    public SceneObject? monthlyQuestBtn;
    public SceneObject? beginnerQuestBtn;

    public float AnimDuration = 0.2f;
    public float ScaleRange = 0.2f;
    public Ease EaseEffect = Ease.OutQuad;

    private readonly Action<BaseUserData> _onGroupUpdated;
    private string? _scope;
    private bool _questsShown;

    public QuestFlowController() => _onGroupUpdated = OnGroupUpdated;

    public void OnGroupUpdated(BaseUserData data)
    {
        if (UserQuest.Ins.FindGroup(questGroupId) is { } group)
        {
            RefreshButtons(group);
        }
    }

    /// <summary>
    /// For a completed group, while the beginner entry shows: hides it, shows the quest buttons and lets them pop. The
    /// switch happens once, however often the completed group is told.
    /// </summary>
    public void RefreshButtons(QuestGroup group)
    {
        if (!group.completed || _questsShown)
        {
            return;
        }
        _questsShown = true;
        beginnerQuestBtn?.SetActive(false);
        foreach (var button in QuestButtons())
        {
            button.SetActive(true);
            Pop(button.Transform);
        }
    }

    protected override void OnEnable()
    {
        monthlyQuestBtn ??= FindByName(Transform.Parent ?? Transform, PeriodicQuestNames.kLobbyButtonName);
        _questsShown = UserQuest.Ins.FindGroup(questGroupId) is { completed: true };
        foreach (var button in QuestButtons())
        {
            button.SetActive(_questsShown);
        }
        beginnerQuestBtn?.SetActive(!_questsShown);
        _scope = questGroupId.ToString();
        UserQuest.Ins.Subscribe(_scope, _onGroupUpdated, false);
    }

    protected override void OnDisable()
    {
        if (_scope is not null && LocalData.Get<UserQuest>() is { } quests)
        {
            quests.Unsubscribe(_scope, _onGroupUpdated);
        }
        _scope = null;
    }

    private IEnumerable<SceneObject> QuestButtons()
    {
        if (mainQuestBtn is not null)
        {
            yield return mainQuestBtn;
        }
        if (monthlyQuestBtn is not null)
        {
            yield return monthlyQuestBtn;
        }
    }

    private void Pop(Transform button)
    {
        var scale = button.LocalScale;
        button.TweenScale(scale + new Vector3(ScaleRange), AnimDuration).SetEase(EaseEffect).SetTarget(button)
            .OnComplete(() => button.TweenScale(scale, AnimDuration).SetEase(EaseEffect).SetTarget(button));
    }

    private static SceneObject? FindByName(Transform root, string name)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child.SceneObject;
            }
            if (FindByName(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
