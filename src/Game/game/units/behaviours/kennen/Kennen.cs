using game.units.heroes;
using kolra;

namespace game.units.behaviours.kennen;

/// <summary>
/// Kennen calls a storm down on the first skill target, which stuns and hits the mobs inside it once a second; the
/// skill stays channelled until the storm's time is over, and a skill ended sooner drops that pending end. His hero
/// mob raises its dodge chance for a while, gaining no mana meanwhile, and walks on.
/// </summary>
public sealed class Kennen : BaseHeroBehaviour
{
    public KennenTrap? bullet;

    /// <summary>Seconds the storm lasts and the skill is channelled.</summary>
    public float duration = 3;

    public float stunDuration = 0.7f;

    /// <summary>Percent of spell damage over the whole storm.</summary>
    public int magicDamage = 100;

    public float dodgePercent = 0.7f;
    public float dodgeDuration = 2;

    private LateExecutionHandle? _channelEnd;
    private readonly Action _endSkill;

    /// <summary>The skill's end is made with the behaviour rather than at its first cast.</summary>
    public Kennen() => _endSkill = EndSkill;

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        Controller.EmptyMana();
        if (SkillTargetMobs.Count > 0 && SkillVisual.Take(bullet) is { } storm)
        {
            var position = SkillTargetMobs[0].Transform.Position;
            storm.damageInfo = Controller.CreateDamage(Data.ScaledDamage * magicDamage / duration);
            storm.StunDuration = stunDuration;
            storm.PlaceAt(Controller, position, duration);
        }
        PlaySkillSound();
        Controller.Executor.Stop(_channelEnd);
        _channelEnd = Controller.Executor.RunAfterDelay(duration, _endSkill);
    }

    /// <summary>The storm keeps the skill open until its delayed end.</summary>
    public override bool CastSkill() => false;

    public override void OnSkillEnd()
    {
        base.OnSkillEnd();
        Controller.Executor.Stop(_channelEnd);
        _channelEnd = null;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<KennenMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<KennenMob>();
        twin.dodgePercent = dodgePercent;
        twin.dodgeDuration = dodgeDuration;
    }

    private void EndSkill() => Controller.EndSkill();
}
