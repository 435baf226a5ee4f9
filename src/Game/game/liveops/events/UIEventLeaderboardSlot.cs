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
    public const string kUnrankedText = "-";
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

    /// <summary>A row of the size under the parent at the position from its top-left corner.</summary>
    public static UIEventLeaderboardSlot Build(Component parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var look = UiLook.Default;
        var row = UiFactory.Image(parent, name, color, 12);
        row.RectTransform.At(new Vector2(0, 1), position + new Vector2(size.X / 2, -size.Y / 2), size);
        var slot = row.SceneObject.AddComponent<UIEventLeaderboardSlot>();
        slot.background = row;
        slot.group = row.SceneObject.AddComponent<CanvasGroup>();
        slot.rankText = UiFactory.Label(row, kUnrankedText, size.Y * 0.45f, look.Header, name: "Rank");
        slot.rankText.bold = true;
        slot.rankText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(70, size.Y));
        slot.nameText = UiFactory.Label(row, string.Empty, size.Y * 0.4f, look.Text, TextAnchor.MiddleLeft, "Name");
        slot.nameText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(90 + (size.X - 260) / 2, 0), new Vector2(size.X - 260, size.Y));
        slot.scoreText = UiFactory.Label(row, string.Empty, size.Y * 0.42f, look.Text, TextAnchor.MiddleRight, "Score");
        slot.scoreText.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-85, 0), new Vector2(150, size.Y));
        return slot;
    }
}
