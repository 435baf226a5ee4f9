using Engine;
using game.battle.waves;
using game.core;
using game.effects;
using game.shop.currencies;
using game.units;
using game.units.bosses;
using game.units.heroes;
using kolra;

namespace game.battle.modes.pvp;

/// <summary>
/// Fills, while a two-board match starts, the pools its spawns draw from: the heroes of both decks (whose instances are
/// also the hero mobs' models) and their attacks' bullets, the templates the deck heroes name (skill bullets, visuals,
/// traps and hit effects), the hero mob bodies, the monsters the mode's waves name, the board effects, the gold bursts,
/// the mode's round bosses and the minions their skills send. Spawning during the match then hands out
/// instances already made. Each hero mob body also keeps a disabled behaviour of every deck hero's kind, made without
/// the hero's set-up of a hero mob: that set-up runs only when a spawn takes the behaviour, since run on the bodies
/// ahead of their spawns it would leave its marks on them.
/// </summary>
public static class MatchPools
{
    /// <summary>Instances of one hero: its heroes on both boards and its hero mobs' models on both roads.</summary>
    public const int kHeroesPerKind = 25;

    /// <summary>Bullets of one kind in flight on both boards at once.</summary>
    public const int kBulletsPerKind = 25;

    /// <summary>Hero mobs on both roads at once.</summary>
    public const int kHeroMobs = 35;

    /// <summary>Monsters of one kind on both roads at once.</summary>
    public const int kMonstersPerKind = 30;

    /// <summary>One round boss of a kind on each board (a batch of the pool is reserved).</summary>
    public const int kBossesPerKind = 2;

    /// <summary>Minions of one kind on both roads at once.</summary>
    public const int kMinionsPerKind = 20;

    /// <summary>Board effects of one kind (a hero appearing, merging, being swapped, a mob appearing …) playing at once.</summary>
    public const int kBoardEffectsPerKind = 10;

    /// <summary>
    /// Instances of one template (skill bullet, visual, trap, hit effect) that one deck hero's skills and attacks take at
    /// once; a template several deck heroes name gets this for each of them.
    /// </summary>
    public const int kSkillEffectsPerKind = 10;

    /// <summary>
    /// Templates of which one deck hero takes more than <see cref="kSkillEffectsPerKind"/> at once, by name: Leah's
    /// feathers stay on the road, and each plays its hit on every mob that walks through it.
    /// </summary>
    private static readonly Dictionary<string, int> s_largerSkillEffectShares = new(StringComparer.Ordinal)
    {
        ["trap/stand-in/feather"] = 30,
        ["vfx/stand-in/feather-hit"] = 90,
    };

    /// <summary>Board effects of which more than <see cref="kBoardEffectsPerKind"/> play at once: a round reset can raise a whole board.</summary>
    private static readonly Dictionary<VfxType, int> s_largerBoardEffectShares = new()
    {
        [VfxType.HeroMerged] = 20,
    };

    /// <summary>Gold bursts (a bought hero landing, the buy and level-up buttons) playing on both boards at once.</summary>
    public const int kGoldBursts = 10;

    public static void Fill(BoardPair boards, GameModeConfig? config)
    {
        foreach (var board in boards)
        {
            FillDeck(board.Deck);
        }
        FillSkillEffects(boards);
        FillHeroMobs(boards);
        FillBoardEffects();
        FillGoldBursts();
        if (config is null)
        {
            return;
        }
        FillWaves(config.waves);
        foreach (var boss in config.bossConfigs)
        {
            FillBoss(boss.BossDefinition?.asset.key);
        }
    }

    private static void FillDeck(Deck? deck)
    {
        foreach (var card in deck?.Cards ?? [])
        {
            PoolSystem.Reserve(card.template, kHeroesPerKind);
            if (PoolSystem.GetObject(card.template) is not { } template)
            {
                continue;
            }
            PoolSystem.Reserve(template.GetComponent<HeroController>()?.bulletTemplate?.SceneObject, kBulletsPerKind);
        }
    }

    /// <summary>Reserves, for each template the deck heroes of both boards name, its share for every hero naming it.</summary>
    private static void FillSkillEffects(BoardPair boards)
    {
        var namers = new Dictionary<SceneObject, int>();
        var firstMet = new List<SceneObject>();
        foreach (var board in boards)
        {
            foreach (var card in board.Deck?.Cards ?? [])
            {
                foreach (var effect in TemplateReferences.Of(PoolSystem.GetObject(card.template)))
                {
                    if (namers.TryAdd(effect, 0))
                    {
                        firstMet.Add(effect);
                    }
                    namers[effect]++;
                }
            }
        }
        foreach (var effect in firstMet)
        {
            PoolSystem.Reserve(effect, s_largerSkillEffectShares.GetValueOrDefault(effect.Name, kSkillEffectsPerKind) * namers[effect]);
        }
    }

    /// <summary>
    /// Reserves the hero mob bodies, and has each body of the pool keep a disabled behaviour of every deck hero's kind,
    /// made without the hero's set-up of a hero mob (which runs only when a spawn takes the behaviour).
    /// </summary>
    private static void FillHeroMobs(BoardPair boards)
    {
        if (GameConfig.Ins?.heroMobTemplate is not { } template)
        {
            return;
        }
        PoolSystem.Reserve(template, kHeroMobs);
        if (PoolSystem.Ins.GetPool(template.InstanceId) is not { } pool)
        {
            return;
        }
        var heroes = new List<BaseHeroBehaviour>();
        foreach (var board in boards)
        {
            foreach (var card in board.Deck?.Cards ?? [])
            {
                if (PoolSystem.GetObject(card.template)?.GetComponent<BaseHeroBehaviour>() is { } hero)
                {
                    heroes.Add(hero);
                }
            }
        }
        foreach (var instance in pool.AllList)
        {
            if (instance.GetComponent<HeroMobController>() is not { } body)
            {
                continue;
            }
            foreach (var hero in heroes)
            {
                hero.KeepHeroMobBehaviour(body);
            }
        }
    }

    private static void FillBoardEffects()
    {
        foreach (var (type, template) in VFXManager.templates)
        {
            PoolSystem.Reserve(template, s_largerBoardEffectShares.GetValueOrDefault(type, kBoardEffectsPerKind));
        }
    }

    private static void FillGoldBursts()
    {
        var bursts = CurrencyParticle.Ins;
        PoolSystem.Reserve(bursts.goldTemplate, kGoldBursts);
        PoolSystem.Reserve(bursts.uiGoldTemplate, kGoldBursts);
    }

    private static void FillWaves(List<WaveConfig> waves)
    {
        var monsters = GameConfig.Ins?.monsterConfigs ?? [];
        foreach (var group in waves.SelectMany(wave => wave.mobGroups).Where(group => group.amount > 0))
        {
            if (monsters.Find(monster => monster.id == group.monsterId) is { } monster)
            {
                PoolSystem.Reserve(monster.assetRefDetail.assetReference.key, kMonstersPerKind);
            }
        }
    }

    private static void FillBoss(string? key)
    {
        if (string.IsNullOrEmpty(key) || PoolSystem.GetObject(key) is not { } template)
        {
            return;
        }
        PoolSystem.Reserve(template, kBossesPerKind);
        if (template.GetComponent<BossBehaviour>() is not { } behaviour)
        {
            return;
        }
        foreach (var minion in behaviour.Minions)
        {
            PoolSystem.Reserve(minion.template?.SceneObject, kMinionsPerKind);
        }
    }
}
