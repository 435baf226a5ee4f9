using System.Numerics;
using Engine;
using game.units.mobs;

namespace game.units.behaviours.flash;

/// <summary>Flash as a hero mob: its skill lays a zone of 3 s where it stands, spends its mana and ends at once; inside a zone it shows its invisible look.</summary>
public sealed class FlashMob : BaseHeroMobBehaviour
{
    /// <summary>Seconds the zone stays open.</summary>
    public const float kZoneLifetime = 3;

    public FlashSkill? bulletMob;
    public SceneObject? animInvi;

    protected override bool Reusable => true;

    public override void OnSpawn()
    {
        base.OnSpawn();
        animInvi?.SetActive(false);
    }

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        if (Side is { } board && SkillVisual.Take(bulletMob) is { } zone)
        {
            zone.Deploy(board, Controller, Controller.Transform.Position, Quaternion.Identity, kZoneLifetime);
        }
        PlaySkillSound();
        Controller.ResetMana();
        Controller.EndSkill();
    }

    /// <summary>Shows the invisible look in place of the hero model, or the model again.</summary>
    public void SetInvisible(bool on)
    {
        Controller.Skins?.SetVisible(!on);
        animInvi?.SetActive(on);
    }
}
