using Engine;
using game.battle.board;
using game.battle.standins;
using game.units.mobs;

namespace game.units.behaviours.anakin;

/// <summary>
/// Anakin as a hero mob: while an obstacle blocks it, it casts every <see cref="cdPassive"/> seconds; its skill closes
/// every open obstacle within the blast range and frees the mob when nothing of the obstacle layer still touches its
/// body.
/// </summary>
public sealed class AnakinMob : BaseHeroMobBehaviour
{
    public float cdPassive;
    public SceneObject? vfxBulletMob;

    /// <summary>The layers searched for obstacles.</summary>
    public int layerDetect = Physics.Mask(StandInObstacles.kObstacleLayer);

    private float _nextPassive;

    [NonSerialized] private readonly List<Collider> _blasted = new();

    // The obstacles under the mob's body, searched into a list it keeps.
    [NonSerialized] private readonly List<Collider> _underBody = new();

    protected override bool Reusable => true;

    public override int SkillAnimIndex => 3;

    /// <summary>The radius of the blast visual's sphere collider; 0 without one.</summary>
    public float BlastRange => vfxBulletMob?.GetComponent<SphereCollider>()?.radius ?? 0;

    public override void OnSpawn()
    {
        base.OnSpawn();
        _nextPassive = Time.Now;
        vfxBulletMob?.SetActive(false);
    }

    public override bool EndSkillAtCastPoint()
    {
        foreach (var collider in Physics.OverlapSphere(Controller.Transform.Position, BlastRange, _blasted, layerDetect))
        {
            if (collider.GetComponentInParent<Obstacle>() is { IsOpen: true } obstacle)
            {
                obstacle.Close();
            }
        }
        vfxBulletMob?.SetActive(true);
        if (BodyTouchesObstacle() == false && Side is not { Paused: true })
        {
            Controller.SetBlocked(false);
        }
        return true;
    }

    /// <summary>The blast visual of the spawn's model and the colliders of its searches are let go.</summary>
    protected override void Clear()
    {
        vfxBulletMob = null;
        _blasted.Clear();
        _underBody.Clear();
    }

    /// <summary>Whether the mob's box or sphere body overlaps the obstacle layers; unknown without a body.</summary>
    private bool? BodyTouchesObstacle() => ObstaclesUnder.Colliders(Controller, layerDetect, _underBody) is { } found ? found.Count > 0 : null;

    protected override void Update()
    {
        if (!Controller.IsBlocked || Controller.IsCastingSkill || !Controller.active || Time.Now < _nextPassive)
        {
            return;
        }
        _nextPassive = Time.Now + cdPassive;
        Controller.CastSkill();
    }
}
