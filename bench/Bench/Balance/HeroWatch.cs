using game.battle.board;
using game.battle.broker;
using game.effects;
using game.units;
using game.units.heroes;
using kolra.userdata.heroes;

namespace Bench.Balance;

/// <summary>
/// Watches, from the start of play (the boards drop their hero-created listeners before it), the deck heroes of a balance match's two boards: the damage each hero id dealt (from the heroes' damage
/// reports), which hero ids stood on each board and which of them cast their skill there, and the hearts the hero mobs
/// of each hero id took at a gate. Two boards with the same
/// deck count as one deck; two decks are expected to share no hero, since the damage reports carry only the hero id.
/// </summary>
public sealed class HeroWatch
{
    private readonly CharacterController[] _boards;
    private readonly Dictionary<int, long> _damage = new();
    private readonly HashSet<(CharacterController Board, int HeroId)> _stood = new();
    private readonly HashSet<(CharacterController Board, int HeroId)> _cast = new();
    private readonly HashSet<HeroController> _heard = new();
    private readonly Dictionary<int, int> _gateHearts = new();

    public HeroWatch(CharacterController first, CharacterController second)
    {
        _boards = [first, second];
        GameBroker.onHeroDealtDamage += (heroId, _, physic, magic) =>
            _damage[heroId] = _damage.GetValueOrDefault(heroId) + physic + magic;
        foreach (var board in _boards)
        {
            board.onHeroCreate += hero => Stand(board, hero);
            board.onMobEndPath += mob =>
            {
                if (mob is HeroMobController heroMob)
                {
                    _gateHearts[heroMob.HeroId] = _gateHearts.GetValueOrDefault(heroMob.HeroId) + heroMob.HeartDamage;
                }
            };
        }
    }

    /// <summary>The figures of every deck hero, deck by deck (the first board's deck first), given which board won.</summary>
    public List<HeroMatchFigures> Figures(bool firstWon, bool secondWon)
    {
        var figures = new List<HeroMatchFigures>();
        var firstIds = DeckIds(_boards[0]);
        var secondIds = DeckIds(_boards[1]);
        var sameDeck = firstIds.SetEquals(secondIds);
        Add(figures, firstIds, sameDeck ? _boards : [_boards[0]], firstWon);
        if (!sameDeck)
        {
            Add(figures, secondIds, [_boards[1]], secondWon);
        }
        return figures;
    }

    private void Add(List<HeroMatchFigures> figures, HashSet<int> deck, CharacterController[] boards, bool won)
    {
        var total = deck.Sum(id => _damage.GetValueOrDefault(id));
        foreach (var id in deck.Order())
        {
            figures.Add(new HeroMatchFigures(
                id,
                HeroDetail.FindById(id).Name,
                won,
                total > 0 ? (double)_damage.GetValueOrDefault(id) / total : 0,
                boards.Any(board => _stood.Contains((board, id))),
                boards.Any(board => _cast.Contains((board, id))),
                _gateHearts.GetValueOrDefault(id)));
        }
    }

    private static HashSet<int> DeckIds(CharacterController board) => board.Deck?.HeroIds.ToHashSet() ?? [];

    private void Stand(CharacterController board, HeroController hero)
    {
        _stood.Add((board, hero.HeroId));
        if (_heard.Add(hero))
        {
            hero.onBuffEvent += type =>
            {
                if (type == BuffEventType.CastSkill && hero.side is { } side)
                {
                    _cast.Add((side, hero.HeroId));
                }
            };
        }
    }
}
