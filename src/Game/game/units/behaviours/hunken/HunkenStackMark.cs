using System.Numerics;
using Engine;
using kolra;

namespace game.units.behaviours.hunken;

/// <summary>The spears stuck in one mob and the damage they stacked: at most 10 spears show, every spear adds at least 1.</summary>
public sealed class HunkenStackMark
{
    /// <summary>Most spears shown on a mob.</summary>
    public const int kMaxSpears = 10;

    public readonly List<SceneObject> spears = new(kMaxSpears);

    public HunkenStackMark(MobController mob) => Mob = mob;

    public MobController Mob { get; private set; }

    /// <summary>The stacked damage.</summary>
    public int Damage { get; private set; }

    /// <summary>The stack has reached the mob's effective magic hit points.</summary>
    public bool IsLethal => Mob.EffectiveMagicHp <= Damage;

    public void AddSpear(SceneObject? template, int damage, Quaternion rotation)
    {
        if (spears.Count < kMaxSpears && PoolSystem.RequireObject(template) is { } spear)
        {
            spear.Transform.SetParent(Mob.Center, worldPositionStays: false);
            spear.Transform.LocalPosition = Vector3.Zero;
            spear.Transform.LocalScale = Vector3.One;
            spear.Transform.Rotation = rotation;
            spears.Add(spear);
        }
        Damage += Math.Max(1, damage);
    }

    /// <summary>The stack starts again on another mob, with no damage and no spears.</summary>
    public void Restart(MobController mob)
    {
        Clear();
        Mob = mob;
        Damage = 0;
    }

    /// <summary>Every spear goes back to its pool.</summary>
    public void Clear()
    {
        foreach (var spear in spears)
        {
            spear.Transform.SetParent(null);
            spear.SetActive(false);
        }
        spears.Clear();
    }
}
