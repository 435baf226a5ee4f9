/*
 * Checks that a hero mob behaviour kept on a pooled body carries nothing from one spawn into the
 * next. The tests spawn a mob, use its behaviour, take the mob out of play and let HeroMobOn spawn
 * until the same body comes back, as the same kind or as another one. For the same kind, Digest
 * compares the kept behaviour's fields with those of one on another body. For another kind, remote
 * calls and a Flash zone must leave the new mob as it was. A last case covers a behaviour that is
 * destroyed and not kept.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Engine;
using game.effects;
using game.effects.traps;
using game.network.client;
using game.units;
using game.units.behaviours;
using game.units.behaviours.flash;
using game.units.behaviours.svasis;
using game.units.mobs;
using Game.Tests.Effects.Buffs;

namespace Game.Tests.Units.Behaviours;

/// <summary>
/// Hero mob behaviours whose cast or fall leaves state behind, kept on their body when the mob leaves play: the next
/// spawn of the kind on that body starts as one on a new body does, and the kept one answers no remote call and is taken
/// for no other kind's mob.
/// </summary>
public sealed class KeptCastingHeroMobTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("Anakin")]
    [InlineData("Leah")]
    [InlineData("Ragnar")]
    [InlineData("Lynx")]
    [InlineData("Phiroth")]
    [InlineData("Thanatos")]
    [InlineData("X")]
    [InlineData("Dart")]
    [InlineData("Vavara")]
    [InlineData("Blanka")]
    [InlineData("Angelica")]
    [InlineData("Flash")]
    [InlineData("Hunken")]
    [InlineData("Glenn")]
    [InlineData("Harley")]
    [InlineData("Lucia")]
    [InlineData("Fahn")]
    [InlineData("FadurSteelberd")]
    [InlineData("Kabuki")]
    [InlineData("Fangorn")]
    [InlineData("Svasis")]
    public void A_kept_behaviour_cast_and_felled_in_its_last_spawn_starts_its_next_one_as_a_new_behaviour_does(string name)
    {
        var hero = _fixture.Place(name);
        var other = _fixture.HeroMob("Otho", hp: 100000);
        var first = _fixture.HeroMob(name, hp: 100);
        var kept = first.behaviour!;
        // The hit from a hero, the cast and the killing blow each give the behaviour a chance to
        // store something before its mob leaves play.
        first.TakeHeroDamage(hero, new DamageInfo(1, 1, DamageType.Physic, false, false, 0));
        first.data.mana = first.data.maxMana;
        first.CastSkill();
        _fixture.Host.RunSeconds(0.3);
        first.TakeDamage(_fixture.Main, new DamageInfo(100000, 100000, DamageType.Physic, false, false, 0));
        _fixture.Host.RunSeconds(0.1);
        // A mob that is still active after the blow is taken out of play by hand, so that its body
        // can be used again.
        if (first.active)
        {
            _fixture.Main.MobDisappeared(first);
        }
        Assert.False(kept.Enabled);

        var passed = new List<HeroMobController>();
        var again = HeroMobOn(kept.SceneObject, name, passed);
        // The mob spawned last before the body came back serves for comparison. If the first spawn
        // already took the body, one more is spawned.
        var fresh = passed.Count > 0 ? passed[^1] : _fixture.HeroMob(name);
        Assert.Same(kept, again.behaviour);
        Assert.NotSame(kept, fresh.behaviour);
        Assert.True(kept.Enabled);
        // The first comparison is made before any step and so covers the spawn itself. The later
        // ones catch a leftover that shows only once the behaviour has been running.
        for (var frame = 0; frame < 30; frame++)
        {
            Assert.Equal(Digest(fresh.behaviour!), Digest(kept));
            _fixture.Host.Step();
        }
        Assert.True(other.active);
    }

    [Theory]
    [InlineData("Lynx", "CreateWall")]
    [InlineData("Blanka", "ApplyRuneToTargetRPC")]
    [InlineData("Phiroth", "Blink")]
    [InlineData("Fahn", "CreateSmoke")]
    public void A_remote_call_reaches_no_kept_behaviour_while_its_body_walks_another_kind(string name, string call)
    {
        var rune = BuffFixture.Rune(new RuneEffectConfig { unitType = UnitType.Mob, buff = BuffType.Armor, flatValue = 9 });
        var first = _fixture.HeroMob(name);
        var kept = first.behaviour!;
        _fixture.Main.MobDisappeared(first);
        var body = HeroMobOn(kept.SceneObject, "Otho", []);
        Assert.NotSame(kept, body.behaviour);
        // The arguments have to fit the method called, so a new call that takes any needs its own
        // arm here.
        object?[] arguments = call switch
        {
            "CreateWall" => [true],
            "ApplyRuneToTargetRPC" => [body.viewId, rune],
            "CreateSmoke" => [_fixture.Main.Slots[0].id, 0, true],
            _ => [],
        };
        // A blink would show in the position, a rune in the buffs and a wall in the count of open
        // walls.
        var before = (body.PathPosition, body.Hp, BoardBuffs(), OpenWalls());

        new RemoteCallTable().Invoke(body.SceneObject, call, arguments);

        Assert.Equal(before, (body.PathPosition, body.Hp, BoardBuffs(), OpenWalls()));
    }

    [Fact]
    public void A_flash_zone_hides_no_mob_of_another_kind_on_a_body_keeping_flash_s_behaviour()
    {
        var flash = _fixture.HeroMob("Flash");
        var kept = (FlashMob)flash.behaviour!;
        // Read while the mob is still in play, to be deployed later with the other kind's mob as
        // its owner.
        var zone = kept.bulletMob;
        _fixture.Main.MobDisappeared(flash);
        var body = HeroMobOn(kept.SceneObject, "Otho", []);

        SkillVisual.Take(zone)!.Deploy(_fixture.Main, body, body.Transform.Position, Quaternion.Identity, FlashMob.kZoneLifetime);
        _fixture.Host.RunSeconds(0.2);

        Assert.True(body.targetable);
        Assert.False(kept.animInvi?.ActiveSelf ?? false);
    }

    [Fact]
    public void A_kept_svasis_behaviour_holds_its_dodge_buff_again_in_its_next_spawn()
    {
        var first = _fixture.HeroMob("Svasis");
        var kept = (SvasisMob)first.behaviour!;
        // With 1 the roll succeeds, so the result does not depend on chance.
        kept.evadePassive = 1;
        kept.RollEvade();
        Assert.Equal(1f, first.data.dodgeBonus);
        _fixture.Main.MobDisappeared(first);

        var again = HeroMobOn(kept.SceneObject, "Svasis", []);
        kept.evadePassive = 1;
        kept.RollEvade();

        Assert.Same(kept, again.behaviour);
        // The new spawn must hold exactly the one buff that the behaviour refers to. A reference
        // left from the last spawn must not pass for a buff still held.
        Assert.Equal([kept.evadeBuff!], again.Buffs);
        Assert.Equal(1f, again.data.dodgeBonus);
    }

    [Fact]
    public void A_behaviour_of_a_kind_that_cannot_be_cleared_goes_with_its_mob()
    {
        var mob = _fixture.HeroMob("Otho");
        // The mob's own behaviour is removed at once so that the test's kind can take its place on
        // the body.
        World.DestroyImmediate(mob.behaviour!);
        var uncleared = mob.TakeBehaviour<UnclearedMob>();

        _fixture.Main.MobDisappeared(mob);

        // The kept kinds are merely disabled when their mob leaves, whereas this one is destroyed
        // and the mob no longer refers to it.
        Assert.False(uncleared.IsAlive());
        Assert.Null(mob.behaviour);
    }

    /// <summary>A kind that keeps what its spawn gave it.</summary>
    private sealed class UnclearedMob : BaseHeroMobBehaviour
    {
    }

    /// <summary>Hero mobs of the name spawned until one takes the body, the others noted in <paramref name="passed"/>.</summary>
    private HeroMobController HeroMobOn(SceneObject body, string name, List<HeroMobController> passed)
    {
        // The mobs passed over stay in play, so their bodies are not handed out again and each
        // round tries another one. The limit of 64 turns an endless search into a failed test.
        while (true)
        {
            var mob = _fixture.HeroMob(name, hp: 100000);
            if (mob.SceneObject == body)
            {
                return mob;
            }
            passed.Add(mob);
            Assert.True(passed.Count < 64, "The pool never hands the body out again.");
        }
    }

    /// <summary>
    /// Counts over the whole board, so a buff that lands on some other mob is noticed too.
    /// </summary>
    private int BoardBuffs() => _fixture.Main.Mobs.Sum(mob => mob.Buffs.Count);

    /// <summary>
    /// Inactive walls do not count, as they may just be waiting in the pool.
    /// </summary>
    private static int OpenWalls() => World.FindAll<CountdownSkill>().Count(wall => wall.SceneObject.ActiveSelf);

    /// <summary>
    /// What the behaviour holds, field by field: values as they are (a handle by whether it is set), lists by their
    /// count, components by whether they are on, other objects by whether there is one; a call it makes once for its
    /// body counts as none.
    /// </summary>
    private static string Digest(BaseHeroMobBehaviour behaviour)
    {
        // DeclaredOnly limits this to fields the behaviour's own class declares. Inherited and
        // static fields are not compared.
        var fields = behaviour.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        return string.Join("; ", fields.Select(field => $"{field.Name}={Describe(field.GetValue(behaviour))}"));
    }

    /// <summary>
    /// The order of the arms matters. A struct that prints just its type name is compared with its
    /// default value, and other values print themselves, so 3 gives "3". A list of two gives "2
    /// items", but a collection without the non-generic ICollection, such as a HashSet, gives
    /// "some" whatever it holds.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null or Delegate => "none",
        ValueType when value.ToString() == value.GetType().ToString() => Equals(value, Activator.CreateInstance(value.GetType())) ? "unset" : "set",
        ValueType => value.ToString()!,
        string text => text,
        ICollection items => $"{items.Count} items",
        Component component => component.Enabled ? "on" : "off",
        _ => "some",
    };
}
