using Engine;
using game.effects.status.mob;
using game.units;

namespace game.effects.status;

/// <summary>
/// The mob is turned into a harmless shape: its buffs other than rune buffs are cleared, its armour and magic-resist
/// reductions both rise by <see cref="ResistanceReduction"/> and its model is hidden under the hex visual: a hero mob's
/// hero model, else the model below the mob that its clip player animates or its stand-in model; a mob with neither
/// keeps its look. At the end both reductions fall back by what was applied and the same model shows again. A magic
/// shield or an immunity refuses the hex.
/// </summary>
public sealed class HexEffect : MobHarmfulEffect
{
    public HexEffect(float duration)
        : base(StatusEffectType.Hex, duration)
    {
    }

    public float ResistanceReduction { get; set; }

    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static HexEffect Take(float duration) => Renewed<HexEffect>(duration) ?? Spared(new HexEffect(duration));

    protected override void Renew(float duration)
    {
        base.Renew(duration);
        ResistanceReduction = 0;
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.hexObj;

    protected override void OnApply()
    {
        var mob = Mob!;
        mob.ClearNonRuneBuffs();
        var model = ModelOf(mob);
        var hex = OwnRecord<HexState>();
        (hex.amount, hex.model) = (ResistanceReduction, model);
        state = hex;
        Reduce(mob, ResistanceReduction);
        model?.SetActive(false);
    }

    protected override void OnRemove()
    {
        if (state is not HexState hex)
        {
            return;
        }
        Reduce(Mob!, -hex.amount);
        hex.model?.SetActive(true);
    }

    private static void Reduce(MobController mob, float amount)
    {
        mob.data.armorBonus.reduction += amount;
        mob.data.magicResistBonus.reduction += amount;
    }

    private SceneObject? ModelOf(MobController mob)
    {
        if (mob is HeroMobController { heroModel: { } hero })
        {
            return hero.SceneObject;
        }
        return Below<ClipPlayer>(mob, player => player.Visual?.SceneObject ?? player.SceneObject)
            ?? Below<StandInModel>(mob, model => model.SceneObject);
    }

    /// <summary>The object of the first <typeparamref name="T"/> among the mob's children and their descendants, the hex visual left out.</summary>
    private SceneObject? Below<T>(MobController mob, Func<T, SceneObject> objectOf) where T : Component
    {
        var below = mob.Transform;
        for (var i = 0; i < below.ChildCount; i++)
        {
            var child = below.GetChild(i).SceneObject;
            if (child != vfx && child.GetComponentInChildren<T>(includeInactive: true) is { } found)
            {
                return objectOf(found);
            }
        }
        return null;
    }
}
