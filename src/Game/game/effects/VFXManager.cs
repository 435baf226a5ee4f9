using System.Numerics;
using Engine;
using kolra;

namespace game.effects;

/// <summary>
/// Plays the board's standard effects by kind: its templates are registered for the world when the manager is created
/// (a later manager overwrites them), and <see cref="PlayAt"/> plays a pooled instance at a point.
/// </summary>
public sealed class VFXManager : Component
{
    public SceneObject? appearedVFX;
    public SceneObject? mergeVFX;
    public SceneObject? levelupVFX;
    public SceneObject? mobAppearVFX;
    public SceneObject? downLevelVFX;
    public SceneObject? heroRemoveVFX;
    public SceneObject? heroReplaceVFX;

    /// <summary>The templates of the world being run, by kind.</summary>
    public static Dictionary<VfxType, SceneObject?> templates => World.Require().State<Templates>().byType;

    /// <summary>Takes an instance of the kind's template from its pool, places it and plays its particles; an unregistered kind logs an error.</summary>
    public static void PlayAt(VfxType type, Vector3 position, Quaternion rotation)
    {
        if (templates.GetValueOrDefault(type) is not { } template)
        {
            Log.Error($"No visual effect is registered for {type}.");
            return;
        }
        if (PoolSystem.RequireObject(template) is not { } instance)
        {
            return;
        }
        instance.Transform.Position = position;
        instance.Transform.Rotation = rotation;
        instance.GetComponent<ParticleEffect>()?.Play();
    }

    protected override void Awake()
    {
        var map = templates;
        map[VfxType.HeroAppeared] = appearedVFX;
        map[VfxType.HeroMerged] = mergeVFX;
        map[VfxType.HeroLevelUp] = levelupVFX;
        map[VfxType.MobAppeared] = mobAppearVFX;
        map[VfxType.HeroDownLevel] = downLevelVFX;
        map[VfxType.HeroRemove] = heroRemoveVFX;
        map[VfxType.HeroReplace] = heroReplaceVFX;
    }

    private sealed class Templates
    {
        public readonly Dictionary<VfxType, SceneObject?> byType = new();
    }
}
