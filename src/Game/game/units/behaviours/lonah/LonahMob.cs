using Engine;
using game.battle.board;
using game.effects.status.mob;
using game.units.mobs;

namespace game.units.behaviours.lonah;

/// <summary>
/// Lonah as a hero mob: her skill gives up to <see cref="allyAmount"/> mobs behind her magic resist and immunity for a
/// while, and herself too when fewer follow her.
/// </summary>
public sealed class LonahMob : BaseHeroMobBehaviour
{
    public int allyAmount;
    public float magicResistPercent;
    public float buffDuration;
    public SceneObject? spellShieldVfx;
    [NonSerialized] private readonly List<MobController> _buffed = new(CharacterController.kUnitListRoom);

    protected override bool Reusable => true;

    public override bool EndSkillAtCastPoint()
    {
        if (Side is { } side)
        {
            var buffed = _buffed;
            side.MobsAfter(Controller, allyAmount, 0, targetableOnly: false, buffed);
            if (buffed.Count < allyAmount)
            {
                buffed.Add(Controller);
            }
            foreach (var mob in buffed)
            {
                mob.AddStatusEffect(MobMagicResistEffect.Take(magicResistPercent, buffDuration));
                var immune = MobImmuneEffect.Take(buffDuration);
                immune.vfxTemplate = spellShieldVfx;
                mob.AddStatusEffect(immune);
            }
        }
        PlaySkillSound();
        return true;
    }
}
