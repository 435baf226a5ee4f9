using System.Globalization;

namespace kolra.meta.quests;

/// <summary>An achievement group as screens name it; -1 names none.</summary>
public readonly record struct AchievementGroupId(int groupId)
{
    public static implicit operator AchievementGroupId(int groupId) => new(groupId);

    public static implicit operator int(AchievementGroupId id) => id.groupId;

    public override string ToString() => groupId.ToString(CultureInfo.InvariantCulture);
}
