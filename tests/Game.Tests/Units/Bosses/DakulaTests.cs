/*
 * Checks the Dakula boss: its split into bats at low health, the sharing of its gold, and the rune
 * it draws by level. The pure rules for gold and rune index are tested as static calls, the rest
 * on a spawned boss whose hit points are set by hand and then noticed on the next frame. Rune
 * tests must prepare the draws in BossTables before spawning, since the boss takes its rune from
 * them.
 */
using Engine;
using game.effects.status;
using game.units.bosses;
using game.units.mobs;

namespace Game.Tests.Units.Bosses;

public sealed class DakulaTests : IDisposable
{
    private readonly BossFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// With 1000 maximum hit points and a heal scale of 0.1, each bat is due 100 hit points.
    /// </summary>
    private BossController Dakula(int bats = 3, int gold = 100, int level = 1) => _fixture.Spawn(BossKind.Dakula, skill =>
        skill.minions = [.. Enumerable.Range(0, bats).Select(_ => new BossMinionConfig { key = "minimob/test-bat", healScale = 0.1f, speedMultiply = 2 })],
        maxHp: 1000, gold: gold, level: level);

    /// <summary>
    /// 100 gold over 3 bats gives 33 each by floor, and the last takes 100 - 66 = 34. With fewer
    /// coins than bats the floor is 0 and the last bat gets them all; no bats give an empty array.
    /// </summary>
    [Theory]
    [InlineData(100, 3, new[] { 33, 33, 34 })]
    [InlineData(3, 5, new[] { 0, 0, 0, 0, 3 })]
    [InlineData(7, 1, new[] { 7 })]
    [InlineData(50, 0, new int[0])]
    public void The_bats_share_the_gold_by_floor_with_the_rest_on_the_last(int gold, int bats, int[] shares) =>
        Assert.Equal(shares, DakulaController.SplitGold(gold, bats));

    /// <summary>
    /// The index is the level less one and starts over after ten levels, so level 10 reads 9 and
    /// level 11 reads 0 again. Level 0 must not give a negative index.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(11, 0)]
    [InlineData(0, 0)]
    [InlineData(10, 9)]
    public void The_rune_of_a_level_reads_its_draw_with_level_0_as_level_1(int level, int index) =>
        Assert.Equal(index, DakulaController.RuneIndex(level));

    [Fact]
    public void At_40_percent_it_stops_untouchable_and_splits_into_bats_of_its_maximum_hit_points_and_shared_gold()
    {
        var boss = Dakula();
        var dakula = BossFixture.Kind<DakulaController>(boss);
        Assert.Equal(MovementType.Fly, boss.MovementType);
        // The threshold is 40 percent of 1000, which is 400, and it is inclusive: 410 leaves the
        // boss walking and 400 starts the skill.
        boss.hp = 410;
        _fixture.Host.Step();
        Assert.False(dakula.IsActiveSkill);

        boss.hp = 400;
        _fixture.Host.Step();
        Assert.True(dakula.IsActiveSkill);
        Assert.True(boss.HasEffect(StatusEffectType.Invulnerable));
        _fixture.RunPastHitFrame();

        Assert.False(boss.active);
        var bats = _fixture.Board.Mobs.ToList();
        Assert.Equal(3, bats.Count);
        // The bats' 100 hit points come from the boss's maximum of 1000; a share of the 400 it had
        // left would give 40.
        Assert.All(bats, bat => Assert.Equal((100L, MovementType.Fly), (bat.MaxHp, bat.MovementType)));
        Assert.Equal([33, 33, 34], bats.Select(bat => bat.GoldReward));
        // The boss leaves the board by splitting, and that must not count as a kill.
        Assert.Equal(0, _fixture.Board.kills);
        _fixture.Host.Step(2);
        var paces = bats.Select(bat => bat.GetComponentInChildren<ClipPlayer>()!.speed).ToList();
        Assert.All(paces, pace => Assert.InRange(pace, 0.9f, 1.1f));
        // Each bat plays its clip at a pace of its own within 10 percent of normal, so at least
        // two of the three must differ.
        Assert.True(paces.Distinct().Count() > 1);
    }

    [Fact]
    public void A_hit_from_above_the_threshold_to_0_kills_it_without_a_split()
    {
        var boss = Dakula();
        // The hit points fall from 1000 to 0 and the boss dies with no frame in between. The five
        // frames after it give a wrongly started split time to show.
        boss.hp = 0;
        boss.Die();
        _fixture.Host.Step(5);
        Assert.False(BossFixture.Kind<DakulaController>(boss).IsActiveSkill);
        Assert.Empty(_fixture.Board.Mobs);
    }

    [Fact]
    public void Both_level_1_and_level_11_take_the_first_draw_of_the_match_seed_for_their_rune()
    {
        BossTables.Current.SeedRandomValues(3);
        var frost = BossTables.Current.States[0] < 0.5f;
        var first = BossFixture.Kind<DakulaController>(Dakula(level: 1));
        var eleventh = BossFixture.Kind<DakulaController>(Dakula(level: 11));
        Assert.Equal(frost, first.IsFrost);
        Assert.Equal(frost, eleventh.IsFrost);
    }

    [Fact]
    public void The_frost_rune_slows_each_hero_that_hits_it_once_until_the_boss_dies()
    {
        var hero = _fixture.PlaceHeroes(1)[0];
        // Setting all draws to 0.1, below the 0.5 limit, makes the rune frost whatever the level
        // or seed.
        BossTables.Current.States.Clear();
        BossTables.Current.States.AddRange(Enumerable.Repeat(0.1f, BossTables.kRuneDraws));
        var boss = Dakula();
        var dakula = BossFixture.Kind<DakulaController>(boss);
        Assert.True(dakula.IsFrost);
        Assert.Equal(0.2f, dakula.FrostValue, 3);

        // The damage ties the hero to the boss. The two bullet hits that follow carry no bullet
        // and must leave just one slow on that hero.
        boss.TakeHeroDamage(hero, MobFixture.Hit(10));
        dakula.OnBulletHit(null!);
        dakula.OnBulletHit(null!);
        Assert.Single(hero.StatusEffects, effect => effect.Type == StatusEffectType.Freeze_1);

        boss.Die();
        Assert.False(hero.HasStatusEffect(StatusEffectType.Freeze_1));
    }
}
