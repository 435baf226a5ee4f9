/*
 * Checks the damage meter from its sampler up to the text on its rows. The sampler tests feed
 * amounts by hand while the host clock moves between them, since a rate is the sum of the samples
 * divided by the time they cover. The last test sends real hero hits through a mob and reads the
 * rates and the row they produce.
 */
using Engine;
using game.battle.heroes;
using game.battle.hud;
using game.battle.hud.connection;
using game.battle.hud.heroes;
using game.units.heroes;
using game.units.mobs;
using Game.Tests.Units;
using kolra;
using kolra.userdata.heroes;

namespace Game.Tests.Battle.Hud;

/// <summary>The damage meter: rolling rates over the game clock, its rows per hero and the hero hits that feed it.</summary>
public sealed class DamageMeterTests : IDisposable
{
    private readonly MobFixture _f = new();

    public void Dispose() => _f.Dispose();

    private HeadlessHost Host => _f.Battle.Host;

    [Fact]
    public void The_first_sample_only_starts_the_clock_and_later_ones_average_over_their_intervals()
    {
        var sampler = new RollingRateSampler();
        Host.RunSeconds(1);
        sampler.AddSample(1000);
        Assert.Equal(0, sampler.Rate);

        // The first 1000 is left out because no interval precedes it. The rest gives (100 + 300) /
        // (2 + 2) = 100 per second.
        Host.RunSeconds(2);
        sampler.AddSample(100);
        Host.RunSeconds(2);
        sampler.AddSample(300);
        Assert.Equal(100, sampler.Rate, 0.5f);
    }

    [Fact]
    public void Past_sixty_samples_the_oldest_are_overwritten_in_ring_order()
    {
        var sampler = new RollingRateSampler();
        // This sample only starts the clock, so the loop's samples fill the whole window.
        sampler.AddSample(0);
        for (var i = 0; i < RollingRateSampler.kWindowSize; i++)
        {
            Host.RunSeconds(1);
            sampler.AddSample(1000);
        }
        // The window is full, so this zero replaces the oldest 1000: 59 samples of 1000 remain
        // over 60 seconds, about 983.
        Host.RunSeconds(1);
        sampler.AddSample(0);
        Assert.Equal(59 * 1000 / 60f, sampler.Rate, 1f);
    }

    [Fact]
    public void Samples_with_no_time_between_them_show_a_rate_of_zero()
    {
        // Both samples fall on the same clock time, so the rate must be 0 and not the result of a
        // division by zero.
        var sampler = new RollingRateSampler();
        sampler.AddSample(5);
        sampler.AddSample(5);
        Assert.Equal(0, sampler.Rate);
    }

    [Fact]
    public void A_heros_hits_make_its_row_on_the_first_report_and_rates_from_the_next_ones()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { cheatEnabled = true, devOverlays = true };
        var hud = BattleHudBuilder.Build(3);
        hud.view!.Show(instant: true);
        var meter = hud.damageMeter!;
        Host.Step();
        Assert.False(meter.template!.SceneObject.ActiveSelf);
        var hero = new SceneObject("Archer").AddComponent<HeroController>();
        hero.side = _f.Board;
        hero.Initialize(new HeroData { heroId = 7, attackSpeed = 1, targetType = HeroTargetType.Front, levelAttack = 10, star = 1 });
        hero.Activate();
        var mob = _f.Launch(100_000);

        // The first hit creates the row but has no interval yet, hence the placeholder in place of
        // a rate.
        mob.TakeHeroDamage(hero, MobFixture.Hit(40, power: 1_000_000));
        var row = Assert.Single(meter.Rows).Value;
        Assert.Equal(("Archer", HeroStatsNode.kPlaceholder), (row.nameText!.text, row.totalText!.text));
        Host.RunSeconds(2);
        mob.TakeHeroDamage(hero, MobFixture.Hit(40, power: 1_000_000));
        mob.TakeHeroDamage(hero, MobFixture.Hit(60, power: 1_000_000, type: DamageType.Magic));
        row.Refresh();

        // Over the two seconds, physical is 40 / 2 = 20, magic 60 / 2 = 30 and total 100 / 2 = 50.
        // Magic has a rate on its first magic hit, so its clock was already running from the first
        // report.
        var rates = meter.Rates[7];
        Assert.Equal((20, 30, 50), ((int)Math.Round(rates.physic.Rate), (int)Math.Round(rates.magic.Rate), (int)Math.Round(rates.total.Rate)));
        Assert.Equal("50/s", row.totalText.text);

        // Switching the meter off and on drops its rows, so a hero has to hit again to be listed.
        meter.SceneObject.SetActive(false);
        meter.SceneObject.SetActive(true);
        Host.Step();
        Assert.Empty(meter.Rows);
    }
}
