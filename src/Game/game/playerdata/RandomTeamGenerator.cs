using Engine;
using game.core;
using game.heroes.cards;
using game.heroes.gear;
using kolra.userdata.heroes;

namespace game.playerdata;

/// <summary>
/// Hero teams that no player owns: a random five-hero deck, the fixed tutorial deck and the starting collection of a
/// player whose data lives on the device alone. Target types, classes, origins, equipment and runes are drawn
/// uniformly, with repeats, from pools built once per world.
/// </summary>
public static partial class RandomTeamGenerator
{
    public const int kRandomDeckSize = 5;

    /// <summary>Random decks draw only heroes whose server hero id is below this.</summary>
    public const int kMaxRandomServerId = 23;

    /// <summary>The server hero id of the hero that ends the tutorial deck.</summary>
    public const int kTutorialServerId = 19;

    private static RandomTeamPools Pools => World.Require().State<RandomTeamPools>();

    /// <summary>Builds the pools unless the target-type pool is already filled.</summary>
    public static void PreparePools()
    {
        var pools = Pools;
        if (pools.targetTypes.Count > 0)
        {
            return;
        }
        pools.targetTypes = Enum.GetValues<HeroTargetType>().Where(static type => type != HeroTargetType.None).ToList();
        pools.classes = Enum.GetValues<HeroClass>().Where(static type => type != HeroClass.NONE).ToList();
        pools.origins = Enum.GetValues<HeroOrigin>().Where(static type => type != HeroOrigin.NONE).ToList();
        pools.equipmentIds = EquipmentDetail.All.Select(static equipment => equipment.id).ToList();
        pools.runeIds = RuneDetail.All.Select(static rune => rune.id).ToList();
    }

    /// <summary>Five distinct heroes with server hero ids below <see cref="kMaxRandomServerId"/>, random target types, classes, origins and gear, rarity C.</summary>
    public static List<HeroInfo> Generate()
    {
        PreparePools();
        var candidates = HeroDetail.All.Where(static hero => hero.GetServerId < kMaxRandomServerId).ToList();
        Shuffle(candidates);
        if (candidates.Count < kRandomDeckSize)
        {
            throw new InvalidOperationException($"A random deck needs {kRandomDeckSize} heroes below server id {kMaxRandomServerId}; there are {candidates.Count}.");
        }
        var pools = Pools;
        var team = new List<HeroInfo>(kRandomDeckSize);
        foreach (var hero in candidates.Take(kRandomDeckSize))
        {
            team.Add(new HeroInfo(hero.id)
            {
                targetType = Pick(pools.targetTypes),
                heroClass = Pick(pools.classes),
                heroOrigin = Pick(pools.origins),
                item1 = PickId(pools.equipmentIds),
                item2 = PickId(pools.equipmentIds),
                item3 = PickId(pools.equipmentIds),
                rune1 = PickId(pools.runeIds),
                rune2 = PickId(pools.runeIds),
                rune3 = PickId(pools.runeIds),
            });
        }
        return team;
    }

    /// <summary>
    /// One hero per deck slot: the first definitions in stored order, then the hero with server hero id 19; when that
    /// hero is already among them (or missing), the next definition ends the deck. Every record targets the front,
    /// with the second class and the first origin of the pools.
    /// </summary>
    public static List<HeroInfo> TutorialTeam()
    {
        PreparePools();
        var size = GameConfig.Ins?.deskSize ?? kRandomDeckSize;
        var remaining = HeroDetail.All.ToList();
        if (remaining.Count < size)
        {
            throw new InvalidOperationException($"The tutorial deck needs {size} heroes; there are {remaining.Count}.");
        }
        var chosen = remaining.GetRange(0, size - 1);
        remaining.RemoveRange(0, size - 1);
        var last = remaining.FindIndex(static hero => hero.GetServerId == kTutorialServerId);
        chosen.Add(remaining[Math.Max(last, 0)]);
        var pools = Pools;
        return chosen.ConvertAll(hero => new HeroInfo(hero.id)
        {
            targetType = HeroTargetType.Front,
            heroClass = pools.classes[1],
            heroOrigin = pools.origins[0],
        });
    }

    /// <summary>
    /// Gives the player a random card of every hero definition in shuffled order and then a random token card of each;
    /// returns the first deck-size plain cards.
    /// </summary>
    public static List<Hero> ShuffledTeam()
    {
        PreparePools();
        var heroes = HeroDetail.All.ToList();
        Shuffle(heroes);
        var cards = heroes.ConvertAll(static hero => MakeRandomCard(hero.id));
        foreach (var hero in heroes)
        {
            MakeRandomTokenCard(hero.id);
        }
        return cards.Take(GameConfig.Ins?.deskSize ?? kRandomDeckSize).ToList();
    }

    private static void Shuffle<T>(List<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = GameRandom.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private static T Pick<T>(List<T> pool) => pool[GameRandom.Range(0, pool.Count)];

    /// <summary>A random definition id of the pool; 0 (an empty slot) when the game has no definitions of the kind.</summary>
    private static int PickId(List<int> pool) => pool.Count == 0 ? 0 : Pick(pool);

    /// <summary>One world's pools of the generator.</summary>
    private sealed class RandomTeamPools
    {
        public List<HeroTargetType> targetTypes = [];
        public List<HeroClass> classes = [];
        public List<HeroOrigin> origins = [];
        public List<int> equipmentIds = [];
        public List<int> runeIds = [];
    }
}
