using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.hud;
using game.competition;
using game.lobby;
using kolra.userdata.stats;

namespace game.social.ranking;

/// <summary>
/// One row of the rank update at a match end: a board row's place, name (masked as the match history masks it) and
/// rank points, drawn in the own colour when it is the signed-in player's; or the player's move from the place before
/// the match (unranked when there was none) to the place now.
/// </summary>
public sealed class EndGameRankSlot : Component
{
    /// <summary>Between the place before the match and the place now.</summary>
    public const string kMoveSeparator = " » ";

    public TextLabel? rankText;
    public TextLabel? nameText;
    public TextLabel? pointsText;
    public Image? background;
    public Color rowColor;
    public Color ownColor;

    /// <summary>The place the row shows; 0 before it is filled.</summary>
    public int Rank { get; private set; }

    /// <summary>Whether the row shows the signed-in player.</summary>
    public bool IsOwn { get; private set; }

    /// <summary>Shows the board row.</summary>
    public void SetRow(LeaderboardUserData row) =>
        Show(row.rank, HudTexts.Number(row.rank), row.user, row.user?.userID == UserStatIds.UserId);

    /// <summary>Shows the player's place before the match (none: unranked) and the row of the place now.</summary>
    public void SetMove(LeaderboardUserData? past, LeaderboardUserData now) =>
        Show(now.rank, (past is null ? LeaderboardRowLook.kUnrankedText : HudTexts.Number(past.rank)) + kMoveSeparator + HudTexts.Number(now.rank),
            now.user, true);

    private void Show(int rank, string place, LeaderboardResultData? user, bool own)
    {
        (Rank, IsOwn) = (rank, own);
        SetText(rankText, place);
        SetText(nameText, RankUserMatchRecordManager.ShownName(user?.name ?? UserStatIds.UserName));
        SetText(pointsText, HudTexts.Number(user?.rp ?? 0));
        if (background is not null)
        {
            background.color = own ? ownColor : rowColor;
        }
        SceneObject.SetActive(true);
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }
}
