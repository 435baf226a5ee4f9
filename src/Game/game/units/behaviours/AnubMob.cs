using Engine;

/// <summary>Anub as a hero mob: its skill grows it into a giant with its aura shown; no mana is gained until the growth ends.</summary>
public sealed class AnubMob : BaseHeroMobBehaviour
{
    public float hpIncreasePercent;
    public float giantDuration;
    public SceneObject? aura;

    private bool _mayGainMana = true;

    /// <summary>The growth of the current giant phase.</summary>
    public MobGrowthEffect? Growth { get; private set; }

    public override bool CanGainMana => _mayGainMana;

    public override void OnSpawn()
    {
        base.OnSpawn();
        _mayGainMana = true;
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        aura?.SetActive(false);
    }

    public override bool EndSkillAtCastPoint()
    {
        aura?.SetActive(true);
        _mayGainMana = false;
        var growth = new MobGrowthEffect(hpIncreasePercent, giantDuration);
        var removed = growth.onRemoved;
        growth.onRemoved = () =>
        {
            removed();
            _mayGainMana = true;
            aura?.SetActive(false);
        };
        Growth = growth;
        Controller.AddStatusEffect(growth);
        PlaySkillSound();
        return true;
    }
}
