namespace game.core;

/// <summary>A row of a tier table: a tier and the inclusive range of values it covers.</summary>
public class IntTripleRecord
{
    public int tier;
    public int from;
    public int to;

    public IntTripleRecord()
    {
    }

    public IntTripleRecord(int tier, int from, int to) => (this.tier, this.from, this.to) = (tier, from, to);
}
