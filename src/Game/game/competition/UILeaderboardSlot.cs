using System.Numerics;
using Engine;
using Engine.UI;
using game_service;

/// <summary>
/// One row of the ranking: the place, the player's name and ranking points. A row without a record shows its place
/// alone; a place of 0 or below shows as not ranked.
/// </summary>
public sealed class UILeaderboardSlot : Component
{
    public const string kNamelessText = "Player";

    public TextLabel? rankText;
    public TextLabel? nameText;
    public TextLabel? scoreText;
    public CanvasGroup? group;

    public int Rank { get; private set; }

    public LeaderboardResultData? Record { get; private set; }

    public void SetData(int rank, LeaderboardResultData? record)
    {
        (Rank, Record) = (rank, record);
        ShowRank(rank);
        if (nameText is not null)
        {
            nameText.text = record is null ? string.Empty : record.name.Length > 0 ? record.name : kNamelessText;
        }
        if (scoreText is not null)
        {
            scoreText.text = record is null ? string.Empty : HudTexts.Number(record.rp);
        }
    }

    /// <summary>The place shown changes; the record stays.</summary>
    public void ShowRank(int rank)
    {
        if (rankText is not null)
        {
            rankText.text = rank > 0 ? HudTexts.Number(rank) : LeaderboardRowLook.kUnrankedText;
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
    public static UILeaderboardSlot Build(Component parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var (row, rank, label, score, group) = LeaderboardRowLook.Build(parent, name, position, size, color);
        var slot = row.SceneObject.AddComponent<UILeaderboardSlot>();
        (slot.rankText, slot.nameText, slot.scoreText, slot.group) = (rank, label, score, group);
        return slot;
    }
}
