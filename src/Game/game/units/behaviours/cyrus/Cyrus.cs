using Engine;
using game.units.heroes;

namespace game.units.behaviours.cyrus;

/// <summary>
/// Cyrus fires a skill bullet; every third cast plays skill clip 4 and its bullet knocks the target up. The count
/// starts again each round and each time he comes into play. His hero mob leaves a standing decoy of itself.
/// </summary>
public sealed class Cyrus : BaseHeroBehaviour
{
    public const int kPlainClip = 3;
    public const int kEmpoweredClip = 4;

    public CyrusBullet? bullet;

    /// <summary>Damage factor of the skill.</summary>
    public int baseDamage = 100;

    /// <summary>Seconds of the knock-up of an empowered bullet.</summary>
    public float airborneDuration = 1;

    /// <summary>Hit lives of the hero mob's decoy at level 1.</summary>
    public int hitCount = 1;

    public SceneObject? showVFX;
    public SceneObject? hideVFX;

    /// <summary>Casts counted towards the third.</summary>
    public int castCount;

    /// <summary>The current cast is the third.</summary>
    public bool empowered;

    /// <summary>Asked once at each skill start: counts the cast; the third plays clip 4, is empowered and starts the count again.</summary>
    public override int SkillAnimIndex
    {
        get
        {
            castCount++;
            empowered = castCount > 2;
            if (!empowered)
            {
                return kPlainClip;
            }
            castCount = 0;
            return kEmpoweredClip;
        }
    }

    public override void OnActivated()
    {
        base.OnActivated();
        castCount = 0;
    }

    public override void OnRoundReset()
    {
        base.OnRoundReset();
        castCount = 0;
    }

    public override bool CastSkill()
    {
        if (SkillTargetMobs.Count > 0 && SkillVisual.Take(bullet) is { } missile)
        {
            missile.SetEmpowered(empowered);
            missile.AirborneDuration = airborneDuration;
            var damage = (int)Math.Round(Data.ScaledDamage * (double)baseDamage, MidpointRounding.ToEven);
            missile.Launch(Controller, SkillTargetMobs[0], Controller.GunPoint.Position, Controller.CreateDamage(damage));
            missile.StartFlight();
        }
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<CyrusMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<CyrusMob>();
        twin.showVFX = showVFX;
        twin.hideVFX = hideVFX;
        twin.hitCount = hitCount + heroMob.Data.level - 1;
    }
}
