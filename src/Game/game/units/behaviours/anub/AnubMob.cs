using Engine;
using game.effects.status.mob;

namespace game.units.behaviours.anub;

/// <summary>Anub as a hero mob: its skill grows it into a giant with its aura shown; no mana is gained until the growth ends.</summary>
public sealed class AnubMob : ManaPausingHeroMob
{
    public float hpIncreasePercent;
    public float giantDuration;
    public SceneObject? aura;

    private readonly Action _onGrowthRemoved;

    /// <summary>The growth's removal is made with the behaviour rather than at each cast.</summary>
    public AnubMob() => _onGrowthRemoved = OnGrowthRemoved;

    /// <summary>The growth of the current giant phase.</summary>
    public MobGrowthEffect? Growth { get; private set; }

    protected override bool Reusable => true;

    protected override void Clear() => Growth = null;

    public override void OnDespawn()
    {
        base.OnDespawn();
        aura?.SetActive(false);
    }

    public override bool EndSkillAtCastPoint()
    {
        aura?.SetActive(true);
        MayGainMana = false;
        var growth = MobGrowthEffect.Take(hpIncreasePercent, giantDuration);
        growth.onRemoved = _onGrowthRemoved;
        Growth = growth;
        Controller.AddStatusEffect(growth);
        PlaySkillSound();
        return true;
    }

    private void OnGrowthRemoved()
    {
        MayGainMana = true;
        aura?.SetActive(false);
    }
}
