using kolra.data.definitions;

namespace game.core;

/// <summary>
/// The gold and heart economy of one match. The k-th random hero buy of a match (k from 0) costs
/// <see cref="baseBuyCost"/> + k·<see cref="deltaBuyCost"/> + <see cref="nextBuyCost"/>·k·(k − 1)/2.
/// </summary>
public sealed class GamePlayConfig : BaseScriptableObject
{
    public int initGoldWorldBoss = 1200;
    public int initGold = 50;
    public int maxGold = 100;
    public int mobGold = 2;
    public int compensationGold = 100;
    public int maxHeart = 3;
    public bool sharedBuyCost;
    public int baseBuyCost;
    public int deltaBuyCost;
    public int nextBuyCost;
    public bool newMechanic;

    /// <summary>The price of buy number <paramref name="buysMade"/> (counted from 0) of a match.</summary>
    public int BuyCost(int buysMade) => baseBuyCost + buysMade * deltaBuyCost + nextBuyCost * buysMade * (buysMade - 1) / 2;
}
