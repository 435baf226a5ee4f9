using Engine;
using game.battle.board;
using game.effects.status.mob;
using game.units.mobs;

namespace game.units.behaviours.sena;

/// <summary>Sena as a hero mob: its skill shields up to <see cref="allyAmount"/> mobs that follow it, and itself too when fewer than two follow.</summary>
public sealed class SenaMob : BaseHeroMobBehaviour
{
    public int allyAmount;
    public int shieldValue;
    public float shieldPercent;
    public float shieldDuration;
    public SceneObject? customShieldVfx;
    [NonSerialized] private readonly List<MobController> _shielded = new(CharacterController.kUnitListRoom);

    protected override bool Reusable => true;

    public override bool EndSkillAtCastPoint()
    {
        var mobs = _shielded;
        mobs.Clear();
        Side?.MobsAfter(Controller, allyAmount, 0, targetableOnly: false, mobs);
        if (mobs.Count < 2)
        {
            mobs.Add(Controller);
        }
        foreach (var mob in mobs)
        {
            var points = shieldValue + (int)Math.Round(shieldPercent * (double)mob.MaxHp, MidpointRounding.ToEven);
            var shield = MobShieldEffect.Take(points, shieldDuration);
            shield.vfxTemplate = customShieldVfx;
            mob.AddShieldEffect(shield);
        }
        PlaySkillSound();
        return true;
    }
}
