using System.Numerics;
using Engine;
using game.heroes.mapskins;
using kolra.userdata.heroes;

namespace game.units.models;

/// <summary>
/// Recognisable stand-in models built from meshes: a hero (its look's body, headpiece and trim, gear and, when asked, a name label), a mob, a boss, the
/// gate at a road's end, a hero slot plate and the road strip along a spline. Models stand on their origin and face −Z
/// (the transform's forward). Each model's root carries a <see cref="StandInModel"/>; its "model" child is the part to
/// hand to a <see cref="ClipPlayer"/> as its visual.
/// </summary>
public static class Models
{
    private static readonly Color s_skin = new(236, 200, 170);
    private static readonly Color s_steel = new(200, 205, 215);
    private static readonly Color s_wood = new(130, 90, 50);
    private static readonly Color s_dark = new(40, 40, 48);

    private static readonly Lazy<Mesh> s_heroBody = new(() => new MeshBuilder()
        .Box(new Vector3(-0.1f, 0.18f, 0), new Vector3(0.15f, 0.36f, 0.16f), Color.White)
        .Box(new Vector3(0.1f, 0.18f, 0), new Vector3(0.15f, 0.36f, 0.16f), Color.White)
        .Cylinder(new Vector3(0, 0.34f, 0), 0.22f, 0.42f, Color.White, topRadius: 0.17f)
        .Build());

    private static readonly Lazy<Mesh> s_heroTrim = new(() => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.4f, 0), 0.225f, 0.07f, Color.White, topRadius: 0.215f)
        .Sphere(new Vector3(-0.19f, 0.74f, 0), 0.075f, Color.White)
        .Sphere(new Vector3(0.19f, 0.74f, 0), 0.075f, Color.White)
        .Build());

    private static readonly Lazy<Mesh> s_heroGear = new(() => new MeshBuilder()
        .Sphere(new Vector3(0, 0.9f, 0), 0.16f, s_skin)
        .Box(new Vector3(0.3f, 0.62f, -0.05f), new Vector3(0.06f, 0.55f, 0.06f), s_steel)
        .Box(new Vector3(0.3f, 0.4f, -0.05f), new Vector3(0.18f, 0.04f, 0.06f), s_wood)
        .Box(new Vector3(-0.28f, 0.55f, -0.02f), new Vector3(0.05f, 0.32f, 0.26f), s_wood)
        .Build());

    private static readonly Lazy<Mesh> s_mobBody = new(() => new MeshBuilder()
        .Ellipsoid(new Vector3(0, 0.3f, 0), new Vector3(0.3f, 0.26f, 0.3f), Color.White)
        .Box(new Vector3(-0.13f, 0.05f, 0), new Vector3(0.12f, 0.1f, 0.16f), new Color(170, 170, 170))
        .Box(new Vector3(0.13f, 0.05f, 0), new Vector3(0.12f, 0.1f, 0.16f), new Color(170, 170, 170))
        .Build());

    private static readonly Lazy<Mesh> s_mobGear = new(() => Eyes(new MeshBuilder(), 0.36f, -0.24f, 0.1f, 0.06f, s_dark).Build());

    private static readonly Lazy<Mesh> s_bossBody = new(() => new MeshBuilder()
        .Ellipsoid(new Vector3(0, 0.55f, 0), new Vector3(0.6f, 0.55f, 0.6f), Color.White, rings: 8, sides: 14)
        .Cylinder(new Vector3(-0.32f, 0.95f, 0), 0.1f, 0.4f, new Color(230, 230, 230), sides: 8, topRadius: 0)
        .Cylinder(new Vector3(0.32f, 0.95f, 0), 0.1f, 0.4f, new Color(230, 230, 230), sides: 8, topRadius: 0)
        .Build());

    private static readonly Lazy<Mesh> s_bossGear = new(() =>
        Eyes(new MeshBuilder(), 0.72f, -0.5f, 0.2f, 0.11f, new Color(200, 20, 20))
            .Cylinder(new Vector3(0, 1.1f, 0), 0.22f, 0.14f, Color.Yellow, sides: 10, topRadius: 0.26f)
            .Build());

    private static readonly Lazy<Mesh> s_portal = new(() => new MeshBuilder()
        .Box(new Vector3(0, 0.8f, 0), new Vector3(1.5f, 1.6f, 0.06f), Color.White)
        .Build());

    private static readonly Lazy<Mesh> s_slotPlate = new(() => new MeshBuilder()
        .Cylinder(Vector3.Zero, 0.46f, 0.06f, new Color(90, 90, 100), sides: 6)
        .Cylinder(new Vector3(0, 0.06f, 0), 0.38f, 0.02f, Color.White, sides: 6)
        .Build());

    /// <summary>A tinted hero with a plain pointed cap in a darker shade; with a label, its text floats over the head.</summary>
    public static SceneObject Hero(Color tint, string? label, Transform? parent = null) =>
        Hero(new HeroLook(HeroClass.NONE, Color.Lerp(tint, Color.Black, 0.35f), tint), label, parent);

    /// <summary>
    /// A hero of the look: its body in the body colour, the headpiece of its class, belt and shoulders in the trim
    /// colour, and its gear; with a label, its text floats over the head.
    /// </summary>
    public static SceneObject Hero(HeroLook look, string? label, Transform? parent = null)
    {
        var (root, model) = Create("Hero", parent);
        var body = Part(model, "body", s_heroBody.Value, look.Body);
        Part(model, "headpiece", HeroHeadpieces.Of(look.Headpiece), look.Trim);
        Part(model, "trim", s_heroTrim.Value, look.Trim);
        var gear = Part(model, "gear", s_heroGear.Value, Color.White);
        if (label is null)
        {
            return Finish(root, model, body, gear);
        }
        var text = root.AddChild("label").AddComponent<TextRenderer>();
        text.Transform.LocalPosition = new Vector3(0, 1.45f, 0);
        text.text = label;
        text.fontSize = 22;
        return Finish(root, model, body, gear, text);
    }

    public static SceneObject Mob(Color tint, Transform? parent = null) => BodyAndGear("Mob", s_mobBody.Value, s_mobGear.Value, tint, parent);

    public static SceneObject Boss(Color tint, Transform? parent = null) => BodyAndGear("Boss", s_bossBody.Value, s_bossGear.Value, tint, parent);

    /// <summary>The default map's stone arch around a portal of the given colour; the frame is the model's gear.</summary>
    public static SceneObject Gate(Color portal, Transform? parent = null)
    {
        var (root, model) = Create("Gate", parent);
        return Finish(root, model, Part(model, "portal", s_portal.Value, portal), Part(model, "frame", GateMeshes.Of(GateMesh.StoneArch), Color.White));
    }

    public static SceneObject SlotPlate(Color tint, Transform? parent = null)
    {
        var (root, model) = Create("SlotPlate", parent);
        return Finish(root, model, Part(model, "plate", s_slotPlate.Value, tint), null);
    }

    /// <summary>
    /// A flat road along a spline, in the spline object's space (it moves with it), sampled every
    /// <paramref name="step"/> units with a darker border. Build it again after the spline's points change.
    /// </summary>
    public static SceneObject RoadStrip(Spline spline, float width = 1.2f, Color? color = null, float step = 0.25f)
    {
        var points = new List<Vector3>();
        var length = spline.Length;
        var count = Math.Max(1, (int)MathF.Ceiling(length / Math.Max(0.01f, step)));
        for (var i = 0; i <= count; i++)
        {
            points.Add(spline.LocalPointAt(length * i / count));
        }
        var lift = new Vector3(0, 0.01f, 0);
        var mesh = new MeshBuilder()
            .Strip(points.Select(p => p + lift / 2).ToArray(), width + 0.2f, new Color(110, 85, 60))
            .Strip(points.Select(p => p + lift).ToArray(), width, color ?? new Color(214, 186, 140))
            .Build();
        var road = spline.SceneObject.AddChild("road");
        var renderer = road.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sortingOrder = -10;
        return road;
    }

    /// <summary>Two white eyes with pupils of the colour, <paramref name="apart"/> either side of the centre at the height and front.</summary>
    public static MeshBuilder Eyes(MeshBuilder builder, float height, float front, float apart, float size, Color pupil) => builder
        .Sphere(new Vector3(-apart, height, front), size, Color.White, 4, 8)
        .Sphere(new Vector3(apart, height, front), size, Color.White, 4, 8)
        .Sphere(new Vector3(-apart, height, front - size * 0.7f), size * 0.45f, pupil, 3, 6)
        .Sphere(new Vector3(apart, height, front - size * 0.7f), size * 0.45f, pupil, 3, 6);

    private static (SceneObject Root, SceneObject Model) Create(string name, Transform? parent)
    {
        var root = parent is null ? new SceneObject(name) : parent.SceneObject.AddChild(name);
        return (root, root.AddChild("model"));
    }

    /// <summary>A model of a tinted body and untinted gear, without a label.</summary>
    public static SceneObject BodyAndGear(string name, Mesh body, Mesh gear, Color tint, Transform? parent)
    {
        var (root, model) = Create(name, parent);
        return Finish(root, model, Part(model, "body", body, tint), Part(model, "gear", gear, Color.White));
    }

    private static MeshRenderer Part(SceneObject model, string name, Mesh mesh, Color color)
    {
        var renderer = model.AddChild(name).AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.color = color;
        return renderer;
    }

    private static SceneObject Finish(SceneObject root, SceneObject model, MeshRenderer body, MeshRenderer? gear, TextRenderer? label = null)
    {
        var parts = root.AddComponent<StandInModel>();
        parts.visual = model.Transform;
        parts.body = body;
        parts.gear = gear;
        parts.label = label;
        return root;
    }
}
