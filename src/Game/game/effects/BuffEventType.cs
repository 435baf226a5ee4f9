namespace game.effects;

/// <summary>The trigger of a buff; <c>None</c> acts when the buff is attached.</summary>
public enum BuffEventType
{
    None = 0,
    HitTarget = 1,
    KillMob = 2,
    CastSkill = 3,
    OnAttack = 4,
    OnSkillMissle = 5,
    OnActived = 6,
    HealUpdate = 100,
    OnHit = 101,
    OnDead = 102,
    OnSkillCast = 103,
    OnShieldHit = 104,
    OnMagicShieldHit = 105,
    OnMobDead = 1000,
}
