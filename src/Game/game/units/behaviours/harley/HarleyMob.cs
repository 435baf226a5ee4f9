using Engine;
using game.effects.status.mob;
using game.units.mobs;
using kolra;

namespace game.units.behaviours.harley;

/// <summary>Harley as a hero mob: its skill makes up to its level's number of the weakest mobs of its board grow (itself among them when weak enough) and ends after the rest of the clip.</summary>
public sealed class HarleyMob : BaseHeroMobBehaviour
{
    public float giantDuration;
    public float hpLimitIncrease;
    public SceneObject? wildGrowthVfx;
    public int targetAmount;

    private LateExecutionHandle? _endSkillCall;
    private readonly Action _endSkill;

    /// <summary>The skill's end is made with the behaviour rather than at its first cast.</summary>
    public HarleyMob() => _endSkill = EndSkill;

    // The mobs a cast makes grow, kept for the next cast.
    [NonSerialized] private readonly List<MobController> _grown = new();

    protected override bool Reusable => true;

    protected override void Clear() => _grown.Clear();

    public override void OnDespawn()
    {
        base.OnDespawn();
        Executor.Stop(_endSkillCall);
        _endSkillCall = null;
    }

    public override bool EndSkillAtCastPoint()
    {
        if (Side is { } board)
        {
            board.TakeMobs(targetAmount, _grown);
            foreach (var mob in _grown)
            {
                var growth = MobGrowthEffect.Take(hpLimitIncrease, giantDuration);
                growth.vfxTemplate = wildGrowthVfx;
                mob.AddStatusEffect(growth);
            }
        }
        PlaySkillSound();
        Executor.Stop(_endSkillCall);
        _endSkillCall = Executor.RunAfterDelay((Controller.Skins?.RemainingAnimTime ?? 0) / SkillAnimSpeed, _endSkill);
        return false;
    }

    private void EndSkill() => Controller.EndSkill();
}
