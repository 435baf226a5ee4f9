using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.hud;
using game.competition;
using kolra.userdata.stats;

namespace game.liveops.events.leaderboard;

/// <summary>
/// One row of an event leaderboard: the place, the player's name, the shortened user id and the score. A ranked
/// record shows itself; place 0 shows the player without a place; a place without a record is an empty placeholder.
/// </summary>
public sealed class UIEventLeaderboardSlot : Component
{
    public const string kUnrankedText = LeaderboardRowLook.kUnrankedText;
    public const string kNamelessText = "Player";
    public const string kGuestMarker = "guest";
    public const string kUserIdPrefix = "ID: ";
    public const string kUserIdSeparator = "...";
    public const string kNoScoreText = "-";
    public const string kPlaceholderName = "---";
    public const string kEmptyScoreText = "0";
    public const int kUserIdEnds = 3;

    public Image? background;
    public TextLabel? rankText;
    public TextLabel? nameText;
    public TextLabel? userID;
    public TextLabel? scoreText;
    public CanvasGroup? group;

    public int Rank { get; private set; }

    public EventLeaderboardData? Record { get; private set; }

    public void SetData(int rank, EventLeaderboardData? record)
    {
        Rank = rank;
        Record = record;
        if (rank != 0 && record is not null)
        {
            Show(record.name.Length > 0 ? record.name : kNamelessText, kUserIdPrefix + ConvertUserID(record.userID), HudTexts.Number(rank), HudTexts.Number(record.score));
        }
        else if (rank == 0)
        {
            var own = UserStatIds.UserName;
            Show(own.Length == 0 || own.Contains(kGuestMarker, StringComparison.OrdinalIgnoreCase) ? kNamelessText : own,
                kUserIdPrefix + ConvertUserID(UserStatIds.UserId), kUnrankedText, kNoScoreText);
        }
        else
        {
            Show(kPlaceholderName, kUserIdPrefix, HudTexts.Number(rank), kEmptyScoreText);
        }
    }

    /// <summary>The id's first and last three characters around the separator; an id shorter than three characters whole.</summary>
    public static string ConvertUserID(string id) =>
        id.Length < kUserIdEnds ? id : id[..kUserIdEnds] + kUserIdSeparator + id[^kUserIdEnds..];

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

    private void Show(string name, string id, string rank, string score)
    {
        SetText(nameText, name);
        SetText(userID, id);
        SetText(rankText, rank);
        SetText(scoreText, score);
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }

    /// <summary>The row is drawn with the opacity (0 transparent, 1 fully opaque).</summary>
    public void SetAlpha(float alpha)
    {
        if (group is not null)
        {
            group.alpha = alpha;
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
