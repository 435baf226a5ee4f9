namespace game.core;

/// <summary>A row of the CGC tier table: a tier and the inclusive range of CGC it covers.</summary>
public sealed class IntTripleRecordB : IntTripleRecord
{
    public IntTripleRecordB()
    {
    }

    public IntTripleRecordB(int tier, int from, int to)
        : base(tier, from, to)
    {
    }
}
