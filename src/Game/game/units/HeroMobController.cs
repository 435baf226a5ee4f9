using System.Numerics;
using Engine;
using kolra;

/// <summary>
/// A hero walking a road as a mob: a <see cref="MobController"/> with its <see cref="HeroMobData"/>, whose body is a
/// pooled copy of the hero's own model (its hero logic switched off), scaled by the record's star or its hero scale.
/// The model goes back to its pool when the mob leaves play.
/// </summary>
public sealed class HeroMobController : MobController
{
    public HeroController? heroModel;
    public string? heroTemplate;

    /// <summary>The sound the mob plays when it casts, set by the hero model's behaviour.</summary>
    public AudioClip? skillSfx;

    /// <summary>Stands for a mini boss of its wave.</summary>
    public bool IsMiniBoss { get; set; }

    public HeroMobData Data { get; private set; }

    public int HeroId => Data.heroId;

    /// <summary>The mob part with full hit points, then the hero model of the record's template, which its behaviour sets the mob up for.</summary>
    public void SetData(HeroMobData heroMobData)
    {
        SetData(heroMobData.mobData);
        Data = heroMobData;
        heroTemplate = heroMobData.heroTemplate;
        ReturnModel();
        if (string.IsNullOrEmpty(heroTemplate) || PoolSystem.GetObject(heroTemplate) is not { } template)
        {
            Log.Warning($"Hero mob {Name} has no hero model \"{heroTemplate}\" in the pool; it walks without one.");
            return;
        }
        heroModel = PoolSystem.RequireObject(template)?.GetComponent<HeroController>();
        if (heroModel is null)
        {
            return;
        }
        heroModel.side = null;
        heroModel.Enabled = false;
        heroModel.Transform.SetParent(Transform, worldPositionStays: false);
        heroModel.Transform.LocalPosition = Vector3.Zero;
        heroModel.Transform.LocalRotation = Quaternion.Identity;
        var starScale = GameConfig.Ins?.FindStarConfig(heroMobData.star)?.scale ?? 0;
        heroModel.Transform.LocalScale = heroMobData.heroScale > 0
            ? Vector3.One * heroMobData.heroScale
            : HeroController.kModelScaleBase + Vector3.One * starScale;
        heroModel.Behaviour.SetupHeroMob(this);
    }

    /// <summary>The record's three runes in order.</summary>
    public void ApplyRunes()
    {
        ApplyRune(Data.rune1);
        ApplyRune(Data.rune2);
        ApplyRune(Data.rune3);
    }

    /// <summary>Every mob effect of the rune (id 0 gives none) becomes a mob buff from the rune, with its conditions.</summary>
    public void ApplyRune(int runeId)
    {
        if (runeId == 0)
        {
            return;
        }
        var rune = RuneDetail.Find(runeId);
        foreach (var effect in rune.EffectsFor(UnitType.Mob))
        {
            if (MobBuffFactory.Create(effect, rune.Conditions) is { } buff)
            {
                buff.source = BuffSource.Rune;
                AddBuff(buff);
            }
        }
    }

    public override void Disappear()
    {
        var wasActive = active;
        base.Disappear();
        if (wasActive)
        {
            ReturnModel();
        }
    }

    private void ReturnModel()
    {
        if (heroModel is null)
        {
            return;
        }
        heroModel.Transform.SetParent(null);
        PoolSystem.ReturnObject(heroModel.SceneObject);
        heroModel = null;
    }
}
