/*
 * Lists which status effects are pooled per world and how to build the first ones. The
 * SpareStatusEffects constructor walks the table once for its world, giving each kind a stack and
 * filling it with 16 effects when a maker is present. Afterwards Take pops by exact type and
 * Return pushes by runtime type, so the table itself is not consulted again.
 */
using game.effects.status.hero;
using game.effects.status.mob;

namespace game.effects.status;

/// <summary>
/// The status effect kinds whose appliers take them from the world's spares, each with how a world's starting spares
/// of the kind are made (none for the kinds made with a hero, a board or units of their own), renewed by the kind's own
/// taking.
/// </summary>
public static class SparedStatusKinds
{
    /// <summary>
    /// Each maker must build exactly the type beside it, since Take casts the popped object to the
    /// type it was looked up by. MobPoisonEffect needs its own row although it derives from
    /// MobBurnEffect. The zeros only fill constructor arguments: HexEffect.Take, for one, renews a
    /// spare with the real duration. A null maker leaves the stack empty until an effect is
    /// returned; MobPoisonEffect reads hero.side while being built, so it cannot be made ahead. The
    /// 31 rows fit the 32 the dictionary is sized for, and the 27 with makers create 432 effects
    /// per world.
    /// </summary>
    public static readonly (Type Kind, Func<object>? Make)[] All =
    [
        (typeof(MobRevealedEffect), static () => new MobRevealedEffect(0)),
        (typeof(MobShieldEffect), static () => new MobShieldEffect(0, 0)),
        (typeof(MobInvulnerableEffect), static () => new MobInvulnerableEffect(0)),
        (typeof(MobStunEffect), static () => new MobStunEffect(0)),
        (typeof(MobSilenceEffect), static () => new MobSilenceEffect(0)),
        (typeof(MobRootedEffect), static () => new MobRootedEffect(0)),
        (typeof(MobSlowEffect), static () => new MobSlowEffect(0, 0)),
        (typeof(MobSlowCantResolveEffect), static () => new MobSlowCantResolveEffect(0, 0)),
        (typeof(MobMRReductionEffect), static () => new MobMRReductionEffect(0, 0)),
        (typeof(MobIncDmgReceiveEffect), static () => new MobIncDmgReceiveEffect(0, 0)),
        (typeof(MobGrievousWoundsEffect), static () => new MobGrievousWoundsEffect(0)),
        (typeof(MobHealRegenEffect), static () => new MobHealRegenEffect(0f, 0)),
        (typeof(MobMagicResistEffect), static () => new MobMagicResistEffect(0, 0)),
        (typeof(MobImmuneEffect), static () => new MobImmuneEffect(0)),
        (typeof(MobBurnEffect), null),
        (typeof(MobPoisonEffect), null),
        (typeof(HexEffect), static () => new HexEffect(0)),
        (typeof(MobLinkEffect), null),
        (typeof(MobHasteEffect), static () => new MobHasteEffect(0, 0)),
        (typeof(MobHasteUnstoppableEffect), static () => new MobHasteUnstoppableEffect(0, 0)),
        (typeof(MobImmuneSlowEffect), static () => new MobImmuneSlowEffect(0)),
        (typeof(MobShieldMarkEffect), null),
        (typeof(MobAirborneEffect), static () => new MobAirborneEffect(0, 0)),
        (typeof(MobGrowthEffect), static () => new MobGrowthEffect(0, 0)),
        (typeof(HeroBlindEffect), static () => new HeroBlindEffect(0)),
        (typeof(HeroStunEffect), static () => new HeroStunEffect(0)),
        (typeof(HeroLockManaEffect), static () => new HeroLockManaEffect(0)),
        (typeof(HeroConfuseEffect), static () => new HeroConfuseEffect(0)),
        (typeof(HeroDisarmEffect), static () => new HeroDisarmEffect(0)),
        (typeof(HeroSilenceEffect), static () => new HeroSilenceEffect(0)),
        (typeof(HeroIgnorePassiveEffect), static () => new HeroIgnorePassiveEffect(0)),
    ];
}
