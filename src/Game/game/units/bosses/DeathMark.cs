using System.Numerics;
using game.battle;
using game.battle.board;
using game.effects;
using game.effects.status.hero;
using game.units.heroes;

namespace game.units.bosses;

/// <summary>
/// A hero the GrimReaper boss marked: a DeathComing countdown on the hero that takes it off the board when it runs
/// out, unless it is cancelled first. A mark made while connected leaves the removal of the other peer's copy to its
/// owner; while disconnected, the local board keeps the hero's view id for removal when the hero comes back.
/// </summary>
public sealed class DeathMark
{
    public DeathMark(CharacterController side, HeroController hero, bool networked, float seconds)
    {
        Side = side;
        Hero = hero;
        HeroViewId = hero.viewId;
        Networked = networked;
        Effect = new HeroDeathComingEffect(seconds);
        Effect.onExpired = Expire;
        hero.AddStatusEffect(Effect);
    }

    public CharacterController Side { get; }

    public HeroController Hero { get; }

    public int HeroViewId { get; }

    public bool Networked { get; }

    public HeroDeathComingEffect Effect { get; }

    /// <summary>Runs when the marked hero was taken off the board.</summary>
    public Action onRemoved = static () => { };

    /// <summary>The hero still carries this mark's countdown.</summary>
    public bool IsCounting => Hero.IsActive && Effect.Exists && Hero.StatusEffects.Contains(Effect);

    /// <summary>The countdown ran out.</summary>
    public void Expire()
    {
        VFXManager.PlayAt(VfxType.HeroRemove, Hero.Transform.Position, Quaternion.Identity);
        if (!Hero.IsActive || Hero.side != Side)
        {
            return;
        }
        if (Side.isMC)
        {
            if (Networked && GameManager.Current?.Room is not { IsConnectedAndReady: true })
            {
                if (!Side.MarkedAsRemovedViewIds.Contains(HeroViewId))
                {
                    Side.MarkedAsRemovedViewIds.Add(HeroViewId);
                }
                return;
            }
        }
        else if (Networked)
        {
            return;
        }
        Side.RetireHero(Hero);
        onRemoved();
    }

    /// <summary>The countdown is taken off the hero, which stays.</summary>
    public void Cancel()
    {
        if (!Hero.IsActive)
        {
            return;
        }
        Effect.onExpired = static () => { };
        Hero.RemoveStatusEffect(Effect);
        onRemoved();
    }
}
