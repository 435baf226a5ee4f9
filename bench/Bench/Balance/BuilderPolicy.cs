using game.battle.board;
using game.battle.heroes;
using game.core;
using game.heroes.cards;

namespace Bench.Balance;

/// <summary>
/// Merges every pair of equal heroes (as a drag of one onto the other does), then levels the deck card with the most
/// stars on the board whenever the gold covers its level, and otherwise buys whenever a slot is free and the gold
/// covers the price.
/// </summary>
public sealed class BuilderPolicy : BalancePolicy
{
    public override string Name => "builder";

    public override void Act(BalanceSeat seat)
    {
        var board = seat.Board;
        while (MergeOnePair(board))
        {
        }
        while (LevelBestCard(board) || seat.TrySummon())
        {
            while (MergeOnePair(board))
            {
            }
        }
    }

    private static bool MergeOnePair(CharacterController board)
    {
        var maxStar = GameConfig.Ins?.MaxStar ?? 5;
        foreach (var group in board.HeroesById.Values)
        {
            for (var i = 0; i < group.Count; i++)
            {
                for (var j = i + 1; j < group.Count; j++)
                {
                    if (group[i].Grade == group[j].Grade && group[i].Grade < maxStar)
                    {
                        board.MergeHeroes(group[i], group[j], GameConfig.Ins?.randomHero ?? false);
                        return true;
                    }
                }
            }
        }
        return false;
    }

    /// <summary>Levels the card whose board heroes carry the most stars when the gold covers it; whether it did.</summary>
    private static bool LevelBestCard(CharacterController board)
    {
        if (board.Deck is not { } deck || GameConfig.Ins is not { } config)
        {
            return false;
        }
        IngameHero? best = null;
        var bestStars = 0;
        foreach (var (heroId, heroes) in board.HeroesById)
        {
            var stars = heroes.Sum(hero => hero.Grade);
            if (stars > bestStars && deck.GetIngameHero(heroId) is { } card && card.Level < Hero.MaxLevel)
            {
                best = card;
                bestStars = stars;
            }
        }
        if (best is null)
        {
            return false;
        }
        var cost = config.FindLevelUpCost(best.Level + 1);
        if (board.Gold < cost)
        {
            return false;
        }
        var level = best.Level;
        board.UpgradeHeroCard(best.HeroId);
        return best.Level > level;
    }
}
