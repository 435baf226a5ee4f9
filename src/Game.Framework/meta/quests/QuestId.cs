using System.Globalization;

namespace kolra.meta.quests;

/// <summary>A quest as screens name it: its detail id and the id of its group (-1 when built from an id alone).</summary>
public readonly record struct QuestId(int groupId, int id)
{
    public static implicit operator QuestId(int id) => new(-1, id);

    public static implicit operator int(QuestId questId) => questId.id;

    public override string ToString() => id.ToString(CultureInfo.InvariantCulture);
}
