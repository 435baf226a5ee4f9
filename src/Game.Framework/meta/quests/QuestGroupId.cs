using System.Globalization;

namespace kolra.meta.quests;

/// <summary>A quest group as screens name it; -1 names none.</summary>
public readonly record struct QuestGroupId(int groupId)
{
    public static implicit operator QuestGroupId(int groupId) => new(groupId);

    public static implicit operator int(QuestGroupId id) => id.groupId;

    public override string ToString() => groupId.ToString(CultureInfo.InvariantCulture);
}
