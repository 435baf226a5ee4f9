using Engine;
using game.units.mobs;

namespace game.units.behaviours.leah;

/// <summary>
/// Leah as a hero mob: her skill takes her into the air for <see cref="flyingDuration"/> seconds, untargetable and over
/// the road blocks, her flying look shown in place of her model; she lands when the time is up or her buffs are
/// cleared, and every road block she lands on acts on her.
/// </summary>
public sealed class LeahMob : BaseHeroMobBehaviour
{
    public SceneObject? flyingAnimator;
    public float flyingDuration;
    public SceneObject? jumpVfx;

    // The obstacles under the mob's body, searched into a list it keeps.
    [NonSerialized] private readonly List<Collider> _underBody = new();

    private readonly Action _land;

    /// <summary>The landing's delayed call is made with the behaviour rather than at each cast.</summary>
    public LeahMob() => _land = Land;

    protected override bool Reusable => true;

    public override int SkillAnimIndex => 2;

    public override void OnSpawn()
    {
        base.OnSpawn();
        jumpVfx?.SetActive(false);
        Controller.SetTargetable(true);
        flyingAnimator?.SetActive(false);
        Executor.StopAll();
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        Executor.StopAll();
    }

    /// <summary>The flying look and jump visual of the spawn's model and the colliders of its last landing are let go.</summary>
    protected override void Clear()
    {
        flyingAnimator = null;
        jumpVfx = null;
        _underBody.Clear();
    }

    /// <summary>She takes off and keeps moving.</summary>
    public override void OnSkillStart()
    {
        Controller.SetTargetable(false);
        Controller.Skins?.SetVisible(false);
        flyingAnimator?.SetActive(true);
        Controller.ResetMana();
        Controller.EndSkill();
        Controller.MovementType = MovementType.Fly;
        Controller.SetBlocked(false);
        jumpVfx?.SetActive(false);
        jumpVfx?.SetActive(true);
        Executor.RunAfterDelay(flyingDuration, _land);
    }

    public override void OnBuffsCleared()
    {
        base.OnBuffsCleared();
        Land();
    }

    private void Land()
    {
        if (Controller.dead || !Controller.active)
        {
            return;
        }
        Controller.MovementType = MovementType.Walk;
        Controller.SetTargetable(true);
        Controller.Skins?.SetVisible(true);
        flyingAnimator?.SetActive(false);
        jumpVfx?.SetActive(false);
        ObstaclesUnder.Touch(Controller, _underBody);
    }
}
