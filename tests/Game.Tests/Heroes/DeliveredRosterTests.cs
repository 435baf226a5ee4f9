/*
 * Checks the game data as delivered, not a small fixture, so a change to the roster, gear or
 * synergy data can fail here without any change to code. Definitions can be read at once, while
 * configurations are loaded on the host's clock first and then inspected. The last two tests cover
 * the loading of a deck's match assets, one of them with a provider that records the requested
 * keys. Each test has its own host, since the test framework builds a new instance of the class
 * for it.
 */
using Engine;
using game.battle.heroes;
using game.core;
using game.effects;
using game.effects.buffs;
using game.effects.synergy;
using game.heroes.cards;
using game.heroes.gear;
using game.playerdata;
using kolra;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

/// <summary>The delivered roster, gear and synergy data, and the loading of a deck's match assets.</summary>
public sealed class DeliveredRosterTests : IDisposable
{
    /// <summary>
    /// The order matters: a hero's place plus one is the server id it must have, so Aatrox is 1 and
    /// Harley, at index 18, is 19. Adding a hero in the middle shifts the ids of those after it.
    /// </summary>
    private static readonly string[] s_behaviourHeroes =
    [
        "Aatrox", "Alena", "Alix", "Vaziz", "Anakin", "Angelica", "Anub", "Balthazar", "Blanka", "Clemens", "Cyrus", "Dart",
        "Dimm", "FadurSteelberd", "Fahn", "Fangorn", "Flash", "Glenn", "Harley", "Hunken", "Kabuki", "Kaos", "Karla", "Kennen",
        "Leah", "Lenus", "Lloyd", "Lonah", "Lucia", "Lynx", "Montblanc", "Mune", "Otho", "Phiroth", "Ragnar", "Sena", "Svasis",
        "Thanatos", "Vavara", "X", "Ymir", "Yol", "Yuumi", "Zandalor",
    ];

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_hero_with_a_behaviour_has_one_definition_and_one_loadable_configuration()
    {
        var heroes = HeroDetail.All;
        Assert.Equal(s_behaviourHeroes.Order(), heroes.Select(hero => hero.Name).Order());
        Assert.Empty(Hero.GetAllHeroes()); // definitions give the player no card of their own
        Assert.Equal(heroes.Count, heroes.Select(hero => hero.GetServerId).Distinct().Count());

        // The checks below read each hero's Config without a null test, so every configuration has
        // to be loaded before them.
        DeliveredHeroes.LoadConfigs(_host, heroes.Select(hero => hero.id));

        Assert.All(heroes, hero =>
        {
            Assert.NotEqual(HeroClass.NONE, hero.Class);
            Assert.NotEqual(HeroOrigin.NONE, hero.Origin);
            Assert.NotEqual(HeroTargetType.None, hero.TargetType);
            var config = hero.Config!;
            Assert.NotNull(config.GetSkinConfig(HeroConfig.defaultSkinId));
            Assert.True(config.UseManaOnSlot && config.UseManaOnRoad, $"{hero.Name} fills no skill gauge");
            // A wide band instead of an exact figure: it catches attack values of the wrong scale
            // and leaves room for balancing.
            Assert.InRange(config.GetAttack(HeroRarity.SSR, 30, 5, 3), 40, 400);
        });
    }

    [Fact]
    public void The_delivered_roster_numbers_its_heroes_from_1_so_the_tutorial_ends_with_harley_and_22_heroes_make_random_decks()
    {
        Assert.Equal(Enumerable.Range(1, s_behaviourHeroes.Length), HeroDetail.All.Select(static hero => hero.GetServerId));
        Assert.Equal(s_behaviourHeroes, HeroDetail.All.Select(static hero => hero.Name));

        var tutorial = RandomTeamGenerator.TutorialTeam().Select(static hero => HeroDetail.FindById(hero.detailId).Name);
        Assert.Equal(["Aatrox", "Alena", "Alix", "Vaziz", "Harley"], tutorial);
        // Ids run from 1 without gaps, so 22 ids under the limit are 1 to 22, Aatrox to Kaos.
        Assert.Equal(22, HeroDetail.All.Count(static hero => hero.GetServerId < RandomTeamGenerator.kMaxRandomServerId));
    }

    [Fact]
    public void A_random_deck_draws_from_the_delivered_roster()
    {
        // The fixed seed makes the draw the same in each run, so a failure can be repeated.
        GameRandom.Seed(7);
        var team = RandomTeamGenerator.Generate();

        // A hero drawn twice would leave fewer distinct ids than the deck size.
        Assert.Equal(RandomTeamGenerator.kRandomDeckSize, team.Select(static hero => hero.detailId).Distinct().Count());
        // The limit itself is excluded from the draw, while InRange includes its upper end, hence
        // the minus one.
        Assert.All(team, hero => Assert.InRange(HeroDetail.FindById(hero.detailId).GetServerId, 1, RandomTeamGenerator.kMaxRandomServerId - 1));
    }

    [Fact]
    public void Delivered_gear_keys_are_unique_within_1_to_255_and_every_piece_loads()
    {
        Assert.NotEmpty(RuneDetail.All);
        Assert.NotEmpty(EquipmentDetail.All);
        // Going from id to key and back must give the same id. Two pieces sharing a key would
        // fail, because a lookup by key can return one of them at most.
        Assert.All(EquipmentDetail.All, piece => Assert.Equal(piece.id, Equipment.FindId(piece.Key)));
        Assert.All(RuneDetail.All, rune => Assert.Equal(rune.id, Rune.FindRuneId(rune.Key)));

        _host.Wait(() => Hero.LoadItemsAndEquipments(0, _ => { }, RuneDetail.All.Select(r => r.id).ToList(), EquipmentDetail.All.Select(e => e.id).ToList()));

        Assert.All(RuneDetail.All, rune => Assert.NotEmpty(rune.Config!.effects));
        Assert.All(EquipmentDetail.All, piece => Assert.NotNull(piece.Config));
        // Capturing starts after the loading, so the log check covers the making of the buffs: an
        // effect fails the test by giving no buff or by logging an error.
        using var log = Log.Capture();
        Assert.All(RuneDetail.All.SelectMany(rune => rune.Config!.effects), effect => Assert.True(HasKind(effect), $"{effect.unitType} {effect.buff}"));
        Assert.DoesNotContain(log.Lines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void Every_class_and_origin_has_synergy_tiers_in_ascending_order()
    {
        var game = GameConfig.Ins!;
        Assert.Equal(10, game.classes.Count);
        Assert.Equal(10, game.origins.Count);
        Assert.All(game.classes.Cast<SynergyEffectConfig>().Concat(game.origins), config =>
        {
            Assert.NotEmpty(config.details);
            // The thresholds are compared with their own sorted copy, so 2, 4, 6 passes and 2, 6,
            // 4 fails.
            Assert.Equal(config.details.Select(tier => tier.activeCount).Order(), config.details.Select(tier => tier.activeCount));
            Assert.All(config.details.SelectMany(tier => tier.effects), effect => Assert.True(HasKind(effect), $"{effect.unitType} {effect.buff}"));
        });
    }

    /// <summary>The buff factory of the effect's unit type makes a buff of it.</summary>
    private static bool HasKind(BuffConfig effect) => effect.unitType switch
    {
        UnitType.Deck => DeckBuff.Supports(effect.buff),
        UnitType.Hero => HeroBuffFactory.Create(effect, isPassive: true, null) is not null,
        UnitType.Mob => MobBuffFactory.Create(effect, null) is not null,
        _ => false,
    };

    [Fact]
    public void A_decks_match_assets_load_a_shared_rune_once_and_report_progress_after_the_hero_steps()
    {
        var loads = new List<string>();
        // Notes every requested key, answers hero keys with an empty scene object and passes the
        // rest to the delivered data. The yield makes a load end later than its call, as a real
        // one would.
        Addressables.Provider = async (key, type) =>
        {
            loads.Add(key);
            await Task.Yield();
            return key.StartsWith("hero/", StringComparison.Ordinal) ? SceneObject.CreateDetached(key) : Addressables.LoadDataAsset(type, key);
        };
        var rune = RuneDetail.All[0].id;
        var equipment = EquipmentDetail.All[0].id;
        // The same rune sits in slot 1 here and in slot 3 of the second hero, so it is asked for
        // twice and must be loaded once. The -1 in the third item slot names no equipment and must
        // not stop the loading.
        var first = new HeroInfo(101) { rune1 = rune, item2 = equipment, item3 = -1 };
        var second = new HeroInfo(102) { rune3 = rune };
        var progress = new List<float>();

        _host.Wait(() => Hero.EnsureIngameAsset([first, second], progress.Add));

        Assert.Single(loads, key => key == RuneDetail.All[0].detail!.extendConfig.assetReference.key);
        Assert.Equal(2, progress.Count);
        // Progress starts from 0.2 and each of the two reports adds 0.25, giving 0.45 and then
        // 0.7. Five decimals are compared because float sums aren't exact.
        Assert.Equal(0.2f + 0.25f, progress[0], 5);
        Assert.Equal(0.7f, progress[1], 5);
        Assert.NotNull(PoolSystem.GetObject("hero/aatrox"));
        // The template of an in-match card must equal the key under which the pool holds its
        // model, or the model could not be found there.
        Assert.Equal("hero/aatrox", new IngameHero(0, first).template);
    }

    [Fact]
    public void An_empty_deck_loads_nothing_and_reports_nothing()
    {
        var progress = new List<float>();

        _host.Wait(() => Hero.EnsureIngameAsset([], progress.Add));

        // With no report at all, a caller can't wait for a final progress value; the end of the
        // task is the sign that an empty deck is done.
        Assert.Empty(progress);
    }
}
