using System.Numerics;
using Engine;
using Engine.UI;
using game_service;

/// <summary>
/// One row of an event leaderboard: the place, the player's name and the score. A row without a record shows its
/// place alone; a place of 0 or below shows as not ranked.
/// </summary>
public sealed class UIEventLeaderboardSlot : Component
{
    public const string kUnrankedText = LeaderboardRowLook.kUnrankedText;
    public const string kNamelessText = "Player";

    public Image? background;
    public TextLabel? rankText;
    public TextLabel? nameText;
    public TextLabel? scoreText;
    public CanvasGroup? group;

    public int Rank { get; private set; }

    public EventLeaderboardData? Record { get; private set; }

    public void SetData(int rank, EventLeaderboardData? record)
    {
        Rank = rank;
        Record = record;
        if (rankText is not null)
        {
            rankText.text = rank > 0 ? HudTexts.Number(rank) : kUnrankedText;
        }
        if (nameText is not null)
        {
            nameText.text = record is null ? string.Empty : record.name.Length > 0 ? record.name : kNamelessText;
        }
        if (scoreText is not null)
        {
            scoreText.text = record is null ? string.Empty : HudTexts.Number(record.score);
        }
    }

    /// <summary>The rows show the records from the first place given on, with their places; rows beyond the records are hidden.</summary>
    public static void ShowRecords(IReadOnlyList<UIEventLeaderboardSlot> rows, IReadOnlyList<EventLeaderboardData> records, int firstRank)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var index = firstRank - 1 + i;
            rows[i].SceneObject.SetActive(index < records.Count);
            if (index < records.Count)
            {
                rows[i].SetData(index + 1, records[index]);
            }
        }
    }

    /// <summary>The row is drawn fully opaque.</summary>
    public void SetOpaque()
    {
        if (group is not null)
        {
            group.alpha = 1;
        }
    }

    /// <summary>A row of the size under the parent, its top edge at the position from the parent's top centre.</summary>
    public static UIEventLeaderboardSlot Build(Component parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var (row, rank, label, score, group) = LeaderboardRowLook.Build(parent, name, position, size, color);
        var slot = row.SceneObject.AddComponent<UIEventLeaderboardSlot>();
        (slot.background, slot.rankText, slot.nameText, slot.scoreText, slot.group) = (row, rank, label, score, group);
        return slot;
    }
}
