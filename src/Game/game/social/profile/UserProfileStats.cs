using System.Globalization;
using Engine.UI;
using game.heroes.cards;
using game.playerdata;
using kolra.userdata.stats;

namespace game.social.profile;

/// <summary>
/// The match record both profile views show: wins, losses and the win rate, the best rank score, the best co-op
/// wave, the hero count and the highest rank points, which only ever grow to the rank score.
/// </summary>
public static class UserProfileStats
{
    /// <summary>The number format of the win rate, shown as it stands while no match was played.</summary>
    public const string kWinRateFormat = "0.00";

    public static string WinRateText(int wins, int losses) =>
        wins + losses == 0 ? kWinRateFormat : (wins / (double)(wins + losses)).ToString(kWinRateFormat, CultureInfo.InvariantCulture);

    /// <summary>Fills the texts of the record; a missing text is skipped.</summary>
    public static void Show(TextLabel? winText, TextLabel? loseText, TextLabel? winRateText, TextLabel? maxTrophyText,
        TextLabel? maxCoopWaveText, TextLabel? heroText, TextLabel? highestRPText)
    {
        var wins = UserStatIds.PvpWins.AsInt;
        var losses = UserStatIds.PvpLosses.AsInt;
        winText?.text = Number(wins);
        loseText?.text = Number(losses);
        winRateText?.text = WinRateText(wins, losses);
        maxTrophyText?.text = Number(UserStatIds.RankScore.AsInt);
        maxCoopWaveText?.text = Number(UserStatIds.MaxCoopWave.AsInt);
        heroText?.text = Number(Hero.GetAllHeroes().Count);
        highestRPText?.text = Number(UpdateHighestRP());
    }

    /// <summary>Raises the saved highest rank points to the rank score when below it, saving at once, and gives them.</summary>
    public static int UpdateHighestRP()
    {
        var save = UserSaveData.Ins;
        var score = UserStatIds.RankScore.AsInt;
        if (save.HighestRP < score)
        {
            save.HighestRP = score;
            save.Save();
        }
        return save.HighestRP;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
