using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.hud;
using game.liveops.events.leaderboard;
using game.lobby;
using game.social.ranking;
using game_service.records;
using kolra.userdata.stats;

namespace game.competition;

/// <summary>
/// One row of the PvP ranking: the place, the player's name (masked as the match history masks it), the user id
/// shortened as event rows shorten it, the rank points and the rank they fall in. A row with a record opens its player's ranked profile when
/// pressed. Rank 0 shows the signed-in player unranked; a place without a record shows the empty-row texts.
/// </summary>
public sealed class UILeaderboardSlot : Component
{
    public const string kIdPrefix = UIEventLeaderboardSlot.kUserIdPrefix;
    public const string kUnrankedPoints = UIEventLeaderboardSlot.kNoScoreText;
    public const string kEmptyName = UIEventLeaderboardSlot.kPlaceholderName;
    public const string kEmptyPoints = UIEventLeaderboardSlot.kEmptyScoreText;

    /// <summary>Where the name and the id start, right of the place.</summary>
    private const float kTextLeft = 118;

    public TextLabel? rankText;
    public TextLabel? nameText;
    public TextLabel? userID;
    public TextLabel? scoreText;
    public UIUserRank? userRank;
    public Button? button;
    public CanvasGroup? group;

    public int Rank { get; private set; }

    public LeaderboardResultData? Record { get; private set; }

    protected override void Start()
    {
        if (button is not null)
        {
            button.Clicked += ShowUserProfile;
        }
    }

    public void SetData(int rank, LeaderboardResultData? record)
    {
        (Rank, Record) = (rank, record);
        if (button is not null)
        {
            button.interactable = record is not null;
        }
        ShowRow(rank, record, nameText, userID, rankText, scoreText, userRank);
    }

    /// <summary>The place shown changes; the record stays.</summary>
    public void ShowRank(int rank)
    {
        if (rankText is not null)
        {
            rankText.text = rank > 0 ? HudTexts.Number(rank) : LeaderboardRowLook.kUnrankedText;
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

    /// <summary>Opens the ranked profile of the row's player; a row without a record does nothing.</summary>
    public void ShowUserProfile()
    {
        if (Record is { } record)
        {
            UserRankProfilePopup.Show(record);
        }
    }

    /// <summary>A row of the size under the parent, its top edge at the position from the parent's top centre.</summary>
    public static UILeaderboardSlot Build(Component parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var (row, rank, label, id, score, group) = BuildRow(parent, name, position, size, color);
        var slot = row.SceneObject.AddComponent<UILeaderboardSlot>();
        (slot.rankText, slot.nameText, slot.userID, slot.scoreText, slot.group) = (rank, label, id, score, group);
        slot.button = row.SceneObject.AddComponent<Button>();
        return slot;
    }

    /// <summary>
    /// Shows a row in the labels: rank 0 is the signed-in player unranked, a place without a record the empty-row
    /// texts, otherwise the record's name, shortened id, place and points.
    /// </summary>
    public static void ShowRow(int rank, LeaderboardResultData? record, TextLabel? nameText, TextLabel? userID, TextLabel? rankText,
        TextLabel? scoreText, UIUserRank? userRank)
    {
        var (name, id, place, points, rankPoints) = rank == 0
            ? (UserStatIds.UserName, kIdPrefix + UIEventLeaderboardSlot.ConvertUserID(UserStatIds.UserId), LeaderboardRowLook.kUnrankedText, kUnrankedPoints, -1)
            : record is null
                ? (kEmptyName, kIdPrefix, HudTexts.Number(rank), kEmptyPoints, -1)
                : (record.name, kIdPrefix + UIEventLeaderboardSlot.ConvertUserID(record.userID), HudTexts.Number(rank), HudTexts.Number(record.rp), record.rp);
        SetText(nameText, RankUserMatchRecordManager.ShownName(name));
        SetText(userID, id);
        SetText(rankText, place);
        SetText(scoreText, points);
        userRank?.ShowByRankPoint(rankPoints);
    }

    /// <summary>The labels of a row under the parent, its top edge at the position from the parent's top centre: its back, place, name, id, points and group.</summary>
    public static (Image Row, TextLabel Rank, TextLabel Name, TextLabel Id, TextLabel Score, CanvasGroup Group) BuildRow(Component parent, string name,
        Vector2 position, Vector2 size, Color color)
    {
        var (row, rank, label, score, group) = LeaderboardRowLook.Build(parent, name, position, size, color);
        label.RectTransform.At(new Vector2(0, 1), new Vector2(kTextLeft, -size.Y * 0.04f), new Vector2(size.X - 290, size.Y * 0.56f));
        var id = UiFactory.Label(row, kIdPrefix, size.Y * 0.24f, UiLook.Default.Text, TextAnchor.MiddleLeft, "User id");
        id.RectTransform.At(new Vector2(0, 0), new Vector2(kTextLeft, size.Y * 0.06f), new Vector2(size.X - 290, size.Y * 0.36f));
        return (row, rank, label, id, score, group);
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }
}
