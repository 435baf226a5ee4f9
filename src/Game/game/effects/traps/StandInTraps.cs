using System.Numerics;
using Engine;
using game.battle.board;
using game.battle.standins;
using game.effects.bullets;
using game.liveops;

namespace game.effects.traps;

/// <summary>
/// Stand-in templates of the road traps and the bullets that lay them: translucent labelled discs for the silence,
/// mana-burn, poison and burning fields and the portal, a translucent box for the tornado's slowing area, a black bomb
/// with a fuse, a sapling on a trunk, a white feather with its shadow and trail, a stone pillar as the road block, lines
/// for a root chain, and the thrown tornado, bomb, seed and pillar; bursts play where traps act.
/// </summary>
public static class StandInTraps
{
    /// <summary>The layer of the traps' own colliders.</summary>
    public const int kTrapLayer = 11;

    /// <summary>The layer of lying bombs, which lobbed bombs look for.</summary>
    public const int kBombLayer = 12;

    /// <summary>Drawn after the solid world, so that the translucent areas show what stands in them.</summary>
    private const int kTranslucentOrder = 5;

    public static SilenceTrap Silence(float radius) => Field<SilenceTrap>("silence", new Color(170, 110, 255), radius, "SILENCE");

    public static ManaBurnTrap ManaBurn(float radius) => Field<ManaBurnTrap>("mana-burn", new Color(70, 150, 255), radius, "MANA BURN");

    public static PoisonTrap Poison(float radius)
    {
        var cloud = Field<PoisonTrap>("poison", new Color(110, 210, 80), radius, "POISON");
        var puffs = new List<Renderer>(cloud.renderers);
        for (var i = 0; i < 3; i++)
        {
            var angle = i * MathF.Tau / 3;
            var puff = Shape(cloud.SceneObject, "puff", ShapeKind.Sphere, new Vector3(radius * 0.7f), new Color(120, 220, 90, 80));
            puff.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * radius * 0.4f, 0.3f, MathF.Sin(angle) * radius * 0.4f);
            puffs.Add(puff);
        }
        cloud.renderers = [.. puffs];
        return cloud;
    }

    public static BaseDamageOverTimeTrap Burning(float radius) =>
        Field<BaseDamageOverTimeTrap>("burning", new Color(255, 120, 40), radius, "BURN");

    /// <summary>A violet disc with a dark core; its exit marker is a cone.</summary>
    public static TeleportTrap Portal(float radius)
    {
        var portal = Field<TeleportTrap>("portal", new Color(200, 90, 255), radius, "PORTAL");
        var core = Shape(portal.SceneObject, "core", ShapeKind.Cylinder, new Vector3(radius, 0.07f, radius), new Color(40, 10, 70, 200));
        portal.renderers = [.. portal.renderers, core];
        var exit = portal.SceneObject.AddChild("exit");
        Shape(exit, "marker", ShapeKind.Cone, new Vector3(0.4f, 0.6f, 0.4f), new Color(200, 90, 255)).Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        portal.teleportOut = exit;
        exit.SetActive(false);
        return portal;
    }

    /// <summary>A grey translucent box.</summary>
    public static TornadoSlowTrap TornadoArea(Vector3 size)
    {
        var root = Root("tornado-area");
        var box = root.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0, size.Y / 2, 0);
        var area = root.AddComponent<TornadoSlowTrap>();
        var look = Shape(root, "area", ShapeKind.Cube, size, new Color(200, 215, 230, 70));
        look.Transform.LocalPosition = box.center;
        look.sortingOrder = kTranslucentOrder;
        area.renderers = [look, Label(root, "SLOW", new Color(220, 235, 255), size.Y + 0.2f)];
        return area;
    }

    /// <summary>A black bomb with a fuse on the bomb layer; it explodes in an orange burst.</summary>
    public static BombTrap Bomb()
    {
        var root = Root("bomb");
        root.Layer = kBombLayer;
        root.AddComponent<SphereCollider>().radius = 0.3f;
        var bomb = root.AddComponent<BombTrap>();
        bomb.radius = 1.2f;
        var body = Shape(root, "shell", ShapeKind.Sphere, new Vector3(0.45f), new Color(35, 35, 40));
        body.Transform.LocalPosition = new Vector3(0, 0.22f, 0);
        var fuse = Shape(root, "fuse", ShapeKind.Cylinder, new Vector3(0.06f, 0.2f, 0.06f), new Color(230, 170, 60));
        fuse.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        bomb.renderers = [body, fuse];
        bomb.impactVfx = Burst("bomb-blast", new Color(255, 150, 50), 40, 4);
        return bomb;
    }

    /// <summary>A sapling on a brown trunk, reaching as far as its sphere collider; it bursts in green, gold in the special-event look.</summary>
    public static SaplingTrap Sapling(float reach)
    {
        var root = Root("sapling");
        root.AddComponent<SphereCollider>().radius = reach;
        var sapling = root.AddComponent<SaplingTrap>();
        var model = root.AddChild("model");
        Shape(model, "trunk", ShapeKind.Cylinder, new Vector3(0.2f, 0.7f, 0.2f), new Color(120, 80, 40)).Transform.LocalPosition = new Vector3(0, 0.35f, 0);
        Shape(model, "crown", ShapeKind.Sphere, new Vector3(0.9f), new Color(70, 170, 60)).Transform.LocalPosition = new Vector3(0, 0.95f, 0);
        sapling.model = model;
        var ring = Shape(root, "reach", ShapeKind.Cylinder, new Vector3(reach * 2, 0.02f, reach * 2), new Color(90, 190, 80, 40));
        ring.sortingOrder = kTranslucentOrder;
        sapling.renderers = [ring];
        var burst = Burst("sapling-burst", new Color(120, 230, 90), 36, 3);
        var special = burst.AddChild("special");
        Shape(special, "gold", ShapeKind.Sphere, new Vector3(0.5f), new Color(255, 210, 60, 160));
        burst.AddComponent<SpecialEventObject>().specialVariant = special;
        special.SetActive(false);
        sapling.impactVfx = burst;
        return sapling;
    }

    /// <summary>A white feather over a dark shadow, trailing white while it flies.</summary>
    public static FeatherTrap Feather()
    {
        var root = Root("feather");
        root.AddComponent<BoxCollider>().size = new Vector3(0.8f, 1, 0.8f);
        var feather = root.AddComponent<FeatherTrap>();
        var model = root.AddChild("model");
        model.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        var vane = Shape(model, "vane", ShapeKind.Cube, new Vector3(0.14f, 0.03f, 0.5f), new Color(245, 245, 250));
        feather.model = model;
        feather.shadow = root.AddChild("shadow");
        Shape(feather.shadow, "shade", ShapeKind.Cylinder, new Vector3(0.4f, 0.01f, 0.4f), new Color(20, 20, 30, 120)).sortingOrder = kTranslucentOrder;
        feather.trailVfx = root.AddChild("trail");
        feather.trailVfx.Transform.LocalPosition = model.Transform.LocalPosition;
        var trail = feather.trailVfx.AddComponent<TrailRenderer>();
        trail.color = new Color(255, 255, 255, 160);
        trail.width = 0.08f;
        feather.renderers = [vane];
        feather.changeAngle = new Vector3(0, 40, 0);
        feather.impact = Burst("feather-hit", new Color(250, 250, 255), 12, 2);
        return feather;
    }

    /// <summary>A stone pillar standing on a box collider of the obstacle layer.</summary>
    public static Obstacle RoadBlock()
    {
        var root = Root("road-block");
        root.Layer = StandInObstacles.kObstacleLayer;
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(1.1f, 1.4f, 0.5f);
        box.center = new Vector3(0, 0.7f, 0);
        var scale = root.AddChild("display parent");
        var display = scale.AddChild("display");
        display.AddComponent<MeshRenderer>().mesh = PillarMesh();
        var obstacle = root.AddComponent<Obstacle>();
        obstacle.displayParent = scale.Transform;
        obstacle.display = display.Transform;
        obstacle.renderers = [display.GetComponent<MeshRenderer>()!];
        obstacle.hideVFX = Burst("rubble", new Color(150, 150, 160), 24, 3).GetComponent<ParticleEffect>();
        return obstacle;
    }

    /// <summary>Two steel lines from the anchor to the chained mob.</summary>
    public static RootedMobChain Chain()
    {
        var root = Root("root-chain");
        foreach (var (name, color, width) in new[] { ("links", new Color(150, 155, 165), 0.09f), ("shine", new Color(220, 225, 235), 0.03f) })
        {
            var line = root.AddChild(name).AddComponent<LineRenderer>();
            line.color = color;
            line.width = width;
            line.Enabled = false;
        }
        return root.AddComponent<RootedMobChain>();
    }

    /// <summary>A grey whirl, upside-down cone on its box, rolling to its slowing area.</summary>
    public static TornadoSlowBullet Tornado(TornadoSlowTrap area)
    {
        var root = Root("tornado");
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(0.7f, 1, 0.7f);
        box.center = new Vector3(0, 0.5f, 0);
        var whirl = Shape(root, "whirl", ShapeKind.Cone, new Vector3(0.8f, 1.1f, 0.8f), new Color(190, 200, 215));
        whirl.Transform.LocalPosition = new Vector3(0, 0.55f, 0);
        whirl.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var tornado = Thrown<TornadoSlowBullet>(root, 0, 1.2f);
        tornado.trap = area;
        return tornado;
    }

    /// <summary>A lobbed bomb that sets off the lying bombs near where it lands.</summary>
    public static ParabolBulllet LobbedBomb(BombTrap bomb)
    {
        var root = Root("lobbed-bomb");
        var shell = root.AddChild("shell");
        Shape(shell, "body", ShapeKind.Sphere, new Vector3(0.4f), new Color(35, 35, 40));
        var lob = Thrown<ParabolBulllet>(root, 3, 0.7f);
        lob.objs = [shell];
        lob.bombTrap = bomb;
        lob.hitLayer = Physics.Mask(kBombLayer);
        return lob;
    }

    public static SaplingBullet Seed(SaplingTrap sapling)
    {
        var root = Root("seed");
        Shape(root, "seed", ShapeKind.Sphere, new Vector3(0.22f), new Color(150, 100, 50));
        var seed = Thrown<SaplingBullet>(root, 3, 0.8f);
        seed.saplingTrap = sapling;
        return seed;
    }

    public static BlockRoadBullet Pillar(Obstacle roadBlock)
    {
        var root = Root("pillar");
        root.AddComponent<MeshRenderer>().mesh = PillarMesh();
        var pillar = Thrown<BlockRoadBullet>(root, 4, 0.8f);
        pillar.obstacleSample = roadBlock;
        return pillar;
    }

    /// <summary>A translucent labelled disc of the colour over the trap's sphere collider of the radius.</summary>
    public static T Field<T>(string name, Color color, float radius, string label) where T : BaseTrap, new()
    {
        var root = Root(name);
        root.AddComponent<SphereCollider>().radius = radius;
        var trap = root.AddComponent<T>();
        var disc = Shape(root, "disc", ShapeKind.Cylinder, new Vector3(radius * 2, 0.04f, radius * 2), color with { A = 90 });
        disc.sortingOrder = kTranslucentOrder;
        var rim = Shape(root, "rim", ShapeKind.Cylinder, new Vector3(radius * 2, 0.05f, radius * 2), color);
        rim.wireframe = true;
        trap.renderers = [disc, rim, Label(root, label, color, 0.5f)];
        return trap;
    }

    private static SceneObject Root(string name)
    {
        var root = SceneObject.CreateDetached($"trap/stand-in/{name}");
        root.Layer = kTrapLayer;
        return root;
    }

    private static ShapeRenderer Shape(SceneObject parent, string name, ShapeKind kind, Vector3 size, Color color)
    {
        var shape = parent.AddChild(name).AddComponent<ShapeRenderer>();
        shape.shape = kind;
        shape.size = size;
        shape.color = color;
        return shape;
    }

    private static TextRenderer Label(SceneObject parent, string text, Color color, float height)
    {
        var label = parent.AddChild("label").AddComponent<TextRenderer>();
        label.text = text;
        label.fontSize = 20;
        label.color = color;
        label.Transform.LocalPosition = new Vector3(0, height, 0);
        return label;
    }

    private static T Thrown<T>(SceneObject root, int jumpPower, float jumpDuration) where T : TrapBullet, new()
    {
        var bullet = root.AddComponent<T>();
        bullet.jumpPower = jumpPower;
        bullet.jumpDuration = jumpDuration;
        return bullet;
    }

    /// <summary>A detached burst that switches its object off when done, so its pool takes it back.</summary>
    private static SceneObject Burst(string name, Color color, int count, float speed)
    {
        var template = SceneObject.CreateDetached($"vfx/stand-in/{name}");
        StandInObstacles.Burst(template.AddComponent<ParticleEffect>(), color, count, speed).deactivateWhenDone = true;
        return template;
    }

    private static Mesh PillarMesh() => new MeshBuilder()
        .Cylinder(Vector3.Zero, 0.42f, 0.15f, new Color(110, 110, 120), sides: 10)
        .Cylinder(new Vector3(0, 0.15f, 0), 0.32f, 1.1f, new Color(160, 160, 170), sides: 10, topRadius: 0.28f)
        .Cylinder(new Vector3(0, 1.25f, 0), 0.38f, 0.15f, new Color(120, 120, 130), sides: 10)
        .Build();
}
