using Engine;
using game.effects.status.mob;
using game.units.mobs;

namespace game.units.behaviours.karla;

/// <summary>Karla as a hero mob: its skill gives it an immunity without expiry that blocks one harmful effect, shown with its shield visual.</summary>
public sealed class KarlaMob : BaseHeroMobBehaviour
{
    public SceneObject? shieldVFXTemplate;

    protected override bool Reusable => true;

    public override int SkillAnimIndex => 3;

    public override bool EndSkillAtCastPoint()
    {
        var shield = MobImmuneEffect.Take(1, 0);
        shield.vfxTemplate = shieldVFXTemplate;
        Controller.AddStatusEffect(shield);
        PlaySkillSound();
        return true;
    }
}
