namespace game.liveops;

/// <summary>One range of final season ranks and the ZEK each player in it receives.</summary>
public sealed class SeasonPrizeRow
{
    /// <summary>First rank of the range; 0 marks a row for the single rank <see cref="rankTo"/>.</summary>
    public int rankFrom;
    public int rankTo;
    public int count;
    public int perPlayer;
    public int pool;

    public SeasonPrizeRow()
    {
    }

    public SeasonPrizeRow(int rankFrom, int rankTo, int perPlayer)
    {
        this.rankFrom = rankFrom;
        this.rankTo = rankTo;
        this.perPlayer = perPlayer;
        count = CountOf(rankFrom, rankTo);
        pool = perPlayer * count;
    }

    /// <summary>The players of a range: one for a row of the single rank <paramref name="rankTo"/> (from 0), else the ranks from and to, both counted.</summary>
    public static int CountOf(int rankFrom, int rankTo) => rankFrom == 0 ? 1 : rankTo - rankFrom + 1;
}
