using game.core;
using kolra.data;

namespace game.battle;

/// <summary>
/// The match economy the battle root copies from the balance asset when it is created: purchase price steps, starting
/// gold and hearts, the gold cap, a wave mob's gold and the gold paid for each heart lost online. <see cref="initGold"/> follows the current game mode.
/// </summary>
public sealed class MatchEconomy
{
    public ProtectedInt baseBuyCost;
    public ProtectedInt deltaBuyCost;
    public ProtectedInt nextBuyCost;
    public ProtectedInt initGold;
    public ProtectedInt mobGold;
    public ProtectedInt maxHeart;
    public int maxGold;
    public int compensationGold;

    public MatchEconomy(GamePlayConfig config)
    {
        nextBuyCost = config.nextBuyCost;
        deltaBuyCost = config.deltaBuyCost;
        baseBuyCost = config.baseBuyCost;
        initGold = config.initGold;
        maxGold = config.maxGold;
        mobGold = config.mobGold;
        maxHeart = config.maxHeart;
        compensationGold = config.compensationGold;
    }
}
