using System.Globalization;
using Engine.UI;
using kolra.ui.lists;

namespace kolra.leaderboard.widgets;

/// <summary>The view of one web service row: each label present shows the user id, the name, the score or the rank.</summary>
public class UILeaderboardRecord : BaseUIData<LeaderboardScore>
{
    public TextLabel? userIdText;
    public TextLabel? nameText;
    public TextLabel? scoreText;
    public TextLabel? rankText;

    public override void SetData(LeaderboardScore t)
    {
        Show(userIdText, t.UserId);
        Show(nameText, t.UserName);
        Show(scoreText, t.Value.ToString(CultureInfo.InvariantCulture));
        Show(rankText, t.Rank.ToString(CultureInfo.InvariantCulture));
    }

    private static void Show(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }
}
