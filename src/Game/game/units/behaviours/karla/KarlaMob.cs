using Engine;
using game.effects.status.mob;
using game.units.mobs;

namespace game.units.behaviours.karla;

/// <summary>Karla as a hero mob: its skill gives it an immunity without expiry that blocks one harmful effect, shown with its shield visual.</summary>
public sealed class KarlaMob : BaseHeroMobBehaviour
{
    public SceneObject? shieldVFXTemplate;

    public override int SkillAnimIndex => 3;

    public override bool EndSkillAtCastPoint()
    {
        Controller.AddStatusEffect(new MobImmuneEffect(1, 0) { vfxTemplate = shieldVFXTemplate });
        PlaySkillSound();
        return true;
    }
}
