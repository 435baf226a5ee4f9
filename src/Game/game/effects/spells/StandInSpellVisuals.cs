using System.Numerics;
using Engine;
using game.core;

namespace game.effects.spells;

/// <summary>
/// Stand-in templates of the spell visuals, set on the balance asset only where it has none: the meteor (a burning
/// rock that drops from the sky onto its spot over the particles' start delay, bursts there and strikes through its
/// <see cref="SpellCollide"/>) and the instant-mana burst (blue sparks rising from a hero).
/// </summary>
public static class StandInSpellVisuals
{
    public const float kMeteorFall = 0.6f;
    public const float kMeteorRadius = 1.5f;
    public const float kMeteorHeight = 7;

    public static void Register(GameConfig config)
    {
        config.meteor ??= Meteor();
        config.instantMana ??= Burst("spell/stand-in/instant-mana", new Color(90, 160, 255), new Vector3(0, 3, 0));
    }

    private static SceneObject Meteor()
    {
        var template = SceneObject.CreateDetached("spell/stand-in/meteor");
        template.AddComponent<SphereCollider>().radius = kMeteorRadius;
        var burst = template.AddComponent<ParticleEffect>();
        burst.color = new Color(255, 140, 50);
        burst.burstCount = 40;
        burst.startSpeed = 5;
        burst.startSize = 0.3f;
        burst.lifetime = 0.7f;
        burst.gravity = new Vector3(0, -6, 0);
        burst.startDelay = kMeteorFall;
        burst.playOnEnable = true;
        burst.deactivateWhenDone = true;
        template.AddComponent<SpellCollide>().parSys = burst;
        var rock = template.AddChild("Rock");
        rock.AddComponent<MeshRenderer>().mesh = new MeshBuilder()
            .Sphere(Vector3.Zero, 0.45f, new Color(120, 60, 40), 6, 10)
            .Sphere(new Vector3(0, 0.35f, 0), 0.3f, new Color(255, 170, 60), 4, 8)
            .Build();
        template.AddComponent<MeteorFall>().rock = rock.Transform;
        return template;
    }

    private static SceneObject Burst(string name, Color color, Vector3 gravity)
    {
        var template = SceneObject.CreateDetached(name);
        var burst = template.AddComponent<ParticleEffect>();
        burst.color = color;
        burst.burstCount = 24;
        burst.startSpeed = 1.5f;
        burst.startSize = 0.16f;
        burst.lifetime = 0.8f;
        burst.gravity = gravity;
        burst.playOnEnable = true;
        burst.deactivateWhenDone = true;
        return template;
    }

    /// <summary>Drops the rock from high above to the object's spot over the fall time, then hides it.</summary>
    private sealed class MeteorFall : Component
    {
        public Transform? rock;
        private float _fallen;

        protected override void OnEnable()
        {
            _fallen = 0;
            Place();
        }

        protected override void Update()
        {
            _fallen += Time.DeltaTime;
            Place();
        }

        private void Place()
        {
            if (rock is null)
            {
                return;
            }
            var left = Math.Max(0, 1 - _fallen / kMeteorFall);
            rock.SceneObject.SetActive(left > 0);
            rock.LocalPosition = new Vector3(0.5f * left * kMeteorHeight, left * kMeteorHeight, 0);
        }
    }
}
