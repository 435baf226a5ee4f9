using Engine;
using game.battle.board;
using game.effects.status;
using game.effects.status.mob;

namespace game.units.behaviours.montblanc;

/// <summary>
/// Montblanc as a hero mob: his skill is a dash, unstoppable, that passes road blocks and sheds every slow and cannot
/// be slowed while it lasts; no mana is gained until it ends, and when the skill ends every road block under him acts on him.
/// </summary>
public sealed class MontblancMob : ManaPausingHeroMob
{
    public float durationMove = 1;
    public float movementSpeedBoost;

    /// <summary>The tag of the object while dashing: road blocks let it pass.</summary>
    public string dashTag = Obstacle.kPassTag;

    private string? _normalTag;

    // The slow immunity of the running dash, and its use: it is the dash's only while it has not gone back to the world's spares.
    private MobImmuneSlowEffect? _immune;
    private int _immuneUse;

    // The obstacles under the mob's body, searched into a list it keeps.
    [NonSerialized] private readonly List<Collider> _underBody = new();
    private readonly Action _onDashRemoved;

    /// <summary>The dash's removal is made with the behaviour rather than at each cast.</summary>
    public MontblancMob() => _onDashRemoved = OnDashRemoved;

    protected override bool Reusable => true;

    public override int SkillAnimIndex => 3;

    /// <summary>The next spawn takes its object's tag as its normal one again.</summary>
    protected override void Clear()
    {
        _normalTag = null;
        _immune = null;
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        _normalTag ??= Controller.SceneObject.Tag;
        Controller.SceneObject.Tag = _normalTag;
    }

    /// <summary>The dash starts and the mob keeps moving.</summary>
    public override void OnSkillStart()
    {
        Controller.ResetMana();
        MayGainMana = false;
        var immune = MobImmuneSlowEffect.Take(0);
        _immune = immune;
        _immuneUse = immune.Use;
        Controller.AddStatusEffect(immune);
        Controller.RemoveEffectsOfType(StatusEffectType.Slow);
        Controller.RemoveEffectsOfType(StatusEffectType.SlowCantResovle);
        Controller.SceneObject.Tag = dashTag;
        Controller.SetBlocked(false);
        var dash = MobHasteUnstoppableEffect.Take(movementSpeedBoost, durationMove);
        dash.onRemoved = _onDashRemoved;
        Controller.AddStatusEffect(dash);
        PlaySkillSound();
    }

    public override void OnSkillEnd()
    {
        base.OnSkillEnd();
        ObstaclesUnder.Touch(Controller, _underBody);
    }

    private void OnDashRemoved()
    {
        Controller.SceneObject.Tag = _normalTag ?? Controller.SceneObject.Tag;
        if (_immune is { } immune && immune.Use == _immuneUse)
        {
            Controller.RemoveEffect(immune);
        }
        MayGainMana = true;
        Controller.EndSkill();
    }
}
