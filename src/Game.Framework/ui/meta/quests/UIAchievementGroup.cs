using Engine;
using kolra.meta.quests;

namespace kolra.ui.meta.quests;

/// <summary>
/// The achievements of one group, bound once when the widget is made, one per <see cref="UIAchievement"/> child: a
/// copy of the first child is made for each achievement beyond them, and children left over are destroyed (they stay
/// listed in <see cref="UIAchievements"/>).
/// </summary>
public class UIAchievementGroup : Component
{
    public AchievementGroupId groupId = new(-1);

    public List<UIAchievement> UIAchievements { get; } = new();

    protected override void Awake()
    {
        UIAchievements.AddRange(SceneObject.GetComponentsInChildren<UIAchievement>());
        if (groupId.groupId == -1 || UIAchievements.Count == 0)
        {
            return;
        }
        var achievements = UserAchievement.Ins.FindByGroup(groupId);
        for (var i = 0; i < achievements.Count; i++)
        {
            if (i >= UIAchievements.Count)
            {
                UIAchievements.Add(World.Instantiate(UIAchievements[0], Transform));
            }
            UIAchievements[i].SetData(achievements[i]);
        }
        for (var i = achievements.Count; i < UIAchievements.Count; i++)
        {
            World.Destroy(UIAchievements[i].SceneObject);
        }
    }
}
