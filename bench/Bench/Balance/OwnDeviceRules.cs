using game.battle;
using game.battle.board;

namespace Bench.Balance;

/// <summary>
/// What a player's own device does for its board in an online match, which the one host of the simulation does only
/// for its main board: it pays compensation gold for each heart lost while hearts are left (the k-th heart lost pays k ×
/// the compensation gold) and shifts the deck's draw weights after each buy. Applied to the second board when a
/// scripted player, not the bot, plays it, so two players meet on equal rules.
/// </summary>
public sealed class OwnDeviceRules
{
    private readonly CharacterController _board;
    private readonly MatchEconomy _economy;
    private int _hearts;

    public OwnDeviceRules(CharacterController board, MatchEconomy economy)
    {
        _board = board;
        _economy = economy;
        _hearts = board.Hearts;
        board.onLoseHeart += PayCompensation;
    }

    /// <summary>Buys a deck-drawn hero into a random free slot and shifts the draw weights as the buyer's device does.</summary>
    public bool TrySummon()
    {
        if (!_board.CanBuy || _board.Deck is not { } deck)
        {
            return false;
        }
        var heroId = deck.DrawHeroId();
        if (!_board.TrySummonRandomSlot(heroId))
        {
            return false;
        }
        deck.AdjustDrawWeight(heroId, 1);
        return true;
    }

    private void PayCompensation(CharacterController board)
    {
        var before = _hearts;
        _hearts = board.Hearts;
        if (_hearts < 1)
        {
            return;
        }
        for (var i = 1; i <= before - _hearts; i++)
        {
            board.AddGold(_economy.compensationGold * (_economy.maxHeart - before + i));
        }
    }
}
