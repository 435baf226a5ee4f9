/*
 * Checks the hero flags for attacking, casting, confusion and blindness, both as online calls and
 * under overlapping status effects. A recording channel takes the place of the real one, and both
 * sides are marked online, so a test can see which flag changes are sent. The call name is the key
 * throughout: Flag reads the flag behind it, Change goes through the hero's own update method, and
 * Receive invokes the handler for an incoming call.
 */
using Engine;
using game.battle.board;
using game.battle.heroes;
using game.effects.status.hero;
using game.units;
using game.units.heroes;
using Game.Tests.Units;
using kolra.userdata.heroes;

namespace Game.Tests.Effects.Buffs;

public sealed class HeroFlagTests : IDisposable
{
    private readonly MobFixture _f = new();
    private readonly RecordingChannel _channel = new();

    public HeroFlagTests()
    {
        BattleAuthority.Current.Channel = _channel;
        _f.Board.online = true;
        _f.Battle.Other.online = true;
    }

    public void Dispose() => _f.Dispose();

    public static TheoryData<string> Flags => new()
    {
        HeroController.SetCanAttackRPCName,
        HeroController.SetCanCastSkillRPCName,
        HeroController.SetConfuseRPCName,
        HeroController.SetBlindRPCName,
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void Online_only_the_main_sides_hero_changes_a_flag_and_sends_it_while_a_received_call_applies_anywhere(string call)
    {
        var main = Hero(_f.Board, viewId: 3);
        var other = Hero(_f.Battle.Other, viewId: 4);
        // Read from one hero but used for both, which relies on two new heroes starting with equal
        // flags.
        var before = Flag(other, call);

        Change(main, call);
        Change(other, call);

        Assert.Equal(!before, Flag(main, call));
        Assert.Equal(before, Flag(other, call));
        // Both heroes were asked to change, so a single call with view id 3 proves that the other
        // side's hero sent nothing.
        var sent = Assert.Single(_channel.Calls);
        Assert.Equal((3, call), (sent.ViewId, sent.Call));
        Assert.Equal(new object[] { !before, true }, sent.Args);
        Receive(other, call, !before);
        Assert.Equal(!before, Flag(other, call));
        // The received value was applied without being sent again. An echo would raise the count
        // to two.
        Assert.Single(_channel.Calls);
    }

    [Fact]
    public void A_stun_and_a_disarm_keep_attacks_off_until_both_end_while_skills_return_with_the_end_of_the_stun()
    {
        var hero = Hero(_f.Board, viewId: 3);
        var stun = new HeroStunEffect(1);
        var disarm = new HeroDisarmEffect(2);
        hero.AddStatusEffect(stun);
        hero.AddStatusEffect(disarm);

        // After 1.2 s the 1 s stun is over but the 2 s disarm is not, so skills are back while
        // attacks stay off. The end of the stun must not simply switch attacks on. At 2.2 s both
        // have ended.
        _f.Battle.Host.RunSeconds(1.2);
        Assert.Equal((false, true), (hero.canAttack, hero.canCastSkill));
        _f.Battle.Host.RunSeconds(1);

        Assert.Equal((true, true), (hero.canAttack, hero.canCastSkill));
    }

    private HeroController Hero(CharacterController side, int viewId)
    {
        var hero = new SceneObject("Hero").AddComponent<HeroController>();
        hero.side = side;
        hero.viewId = viewId;
        hero.Initialize(new HeroData { attackSpeed = 1, targetType = HeroTargetType.Front, levelAttack = 10, star = 1 });
        hero.Activate();
        return hero;
    }

    /// <summary>
    /// Blindness is the default arm here and in the two helpers below, so a new call name needs its
    /// own arm in all three or it would act on the blind flag.
    /// </summary>
    private static bool Flag(HeroController hero, string call) => call switch
    {
        HeroController.SetCanAttackRPCName => hero.canAttack,
        HeroController.SetCanCastSkillRPCName => hero.canCastSkill,
        HeroController.SetConfuseRPCName => hero.isConfused,
        _ => hero.isBlind,
    };

    private static void Change(HeroController hero, string call)
    {
        var value = !Flag(hero, call);
        switch (call)
        {
            case HeroController.SetCanAttackRPCName: hero.UpdateCanAttack(value); break;
            case HeroController.SetCanCastSkillRPCName: hero.UpdateCanCastSkill(value); break;
            case HeroController.SetConfuseRPCName: hero.SetConfused(value); break;
            default: hero.SetBlind(value); break;
        }
    }

    private static void Receive(HeroController hero, string call, bool value)
    {
        switch (call)
        {
            case HeroController.SetCanAttackRPCName: hero.SetCanAttackRPC(value, true); break;
            case HeroController.SetCanCastSkillRPCName: hero.SetCanCastSkillRPC(value, true); break;
            case HeroController.SetConfuseRPCName: hero.SetConfuseRPC(value, true); break;
            default: hero.SetBlindRPC(value, true); break;
        }
    }
}
