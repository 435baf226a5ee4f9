using System.Numerics;
using Engine;
using game.effects.bullets;
using game.units;

namespace game.effects.traps;

/// <summary>
/// A chain from a fixed anchor to a mob: the mob may walk on along its road until it is the chain's slack (in path
/// units) beyond where it was caught, and is held there, raising <see cref="onTargetReachesMaxLength"/> in every frame
/// it is held. The chain breaks when the mob dies or leaves play: its object is switched off (back to its pool), then
/// <see cref="onChainBreaked"/> is raised. It runs in the trap stage of the combat update, after the mobs have moved,
/// and its lines end where the mob stands once held.
/// </summary>
public class RootedMobChain : Component, ICombatTicker
{
    /// <summary>The furthest path position the mob may reach.</summary>
    public float maxPathPosition;

    public Action onTargetReachesMaxLength = static () => { };

    /// <summary>Raised after the break has switched the chain off; its owner assigns it on every attach.</summary>
    public Action onChainBreaked = static () => { };

    private List<LineRenderer>? _lines;

    public MobController? Mob { get; set; }

    /// <summary>Every line renderer of the object and its children, looked up once.</summary>
    public List<LineRenderer> Lines => _lines ??= SceneObject.GetComponentsInChildren<LineRenderer>(includeInactive: true);

    /// <summary>Chains the mob with that slack; every line is drawn from the anchor.</summary>
    public virtual void Attach(Vector3 anchor, MobController mob, float length)
    {
        Mob = mob;
        maxPathPosition = mob.PathPosition + length;
        foreach (var line in Lines)
        {
            line.Enabled = true;
            line.SetPositions(anchor, anchor);
        }
        World.Require().GetOrAddSystem<CombatUpdateSystem>().Add(this, CombatStage.Traps);
    }

    /// <summary>Puts the mob back to the limit.</summary>
    public virtual void HoldAtLimit() => Mob?.SetPathPosition(maxPathPosition);

    protected override void OnDisable()
    {
        onTargetReachesMaxLength = static () => { };
        foreach (var line in Lines)
        {
            line.Enabled = false;
            line.SetPositions(Vector3.Zero, Vector3.Zero);
        }
        Mob = null;
    }

    bool ICombatTicker.Ticking => IsActiveAndEnabled;

    void ICombatTicker.Tick()
    {
        if (Mob is { active: true, dead: false } mob)
        {
            var held = maxPathPosition <= mob.PathPosition;
            if (held)
            {
                HoldAtLimit();
            }
            foreach (var line in Lines)
            {
                line.SetPositions(line.points[0], mob.Transform.Position);
            }
            if (held)
            {
                onTargetReachesMaxLength();
            }
            return;
        }
        SceneObject.SetActive(false);
        onChainBreaked();
    }
}
