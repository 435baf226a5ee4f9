/*
 * Pairs a hero id with its integer weight and prints as the weight alone, in digits that ignore
 * the device's culture.
 */
using System.Globalization;

namespace game.battle.waves;

/// <summary>The draw weight of one deck hero.</summary>
public sealed class DrawWeight
{
    public int heroId;
    public int weight;

    public DrawWeight(int heroId, int weight)
    {
        this.heroId = heroId;
        this.weight = weight;
    }

    public override string ToString() => weight.ToString(CultureInfo.InvariantCulture);
}
