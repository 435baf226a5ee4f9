using System.Globalization;
using Engine;
using Engine.UI;

namespace game.liveops.rewards.season;

/// <summary>One row of the season prize table: its places, the ZEK per player, the number of places and the row's pool.</summary>
public sealed class SeasonRewardSlot : Component
{
    public const string kRangeSeparator = " - ";

    public TextLabel? rewardTxt;
    public TextLabel? rankTxt;
    public TextLabel? slotReward;
    public TextLabel? totalReward;

    /// <summary>Shows a row; a row starting at 0 names its one place <paramref name="rankTo"/>.</summary>
    public void SetRow(int rankFrom, int rankTo, int count, int perPlayer, int pool)
    {
        Set(rankTxt, rankFrom != 0 ? Number(rankFrom) + kRangeSeparator + Number(rankTo) : Number(rankTo));
        Set(rewardTxt, Number(perPlayer));
        Set(slotReward, Number(count));
        Set(totalReward, Number(pool));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Set(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }
}
