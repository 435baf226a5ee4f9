/*
 * Checks the simple built models for heroes, mobs, bosses, gates, slot plates and roads: their
 * size, colours, facing and parenting. The tests share one builder by kind name and read the
 * meshes directly, without drawing a frame.
 */
using System.Numerics;
using Engine;
using game.units.models;

namespace Game.Tests.Showcases;

public sealed class ModelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own host and world.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row gives a kind and the lowest and highest top it may have; a hero's highest vertex
    /// must lie between 1.1 and 1.3.
    /// </summary>
    public static TheoryData<string, float, float> Kinds => new()
    {
        { "hero", 1.1f, 1.3f },
        { "mob", 0.5f, 0.7f },
        { "boss", 1.2f, 1.6f },
        { "gate", 1.8f, 2.0f },
        { "slot", 0.05f, 0.1f },
    };

    /// <summary>
    /// A name without its own arm, "slot" included, builds the slot plate.
    /// </summary>
    private static SceneObject Build(string kind, Transform? parent = null) => kind switch
    {
        "hero" => Models.Hero(Color.Blue, "Knight", parent),
        "mob" => Models.Mob(Color.Green, parent),
        "boss" => Models.Boss(Color.Red, parent),
        "gate" => Models.Gate(Color.Blue, parent),
        _ => Models.SlotPlate(Color.Gray, parent),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_stands_on_its_origin_at_its_size(string kind, float minHeight, float maxHeight)
    {
        var root = Build(kind);
        var parts = root.GetComponent<StandInModel>()!;
        // Vertices are taken in each mesh's own space, with no child transform applied, so parts
        // must be placed in the mesh itself.
        var vertices = root.GetComponentsInChildren<MeshRenderer>().SelectMany(r => r.mesh!.Vertices).ToArray();

        Assert.NotNull(parts.visual);
        Assert.NotNull(parts.body);
        // The lowest vertex must be at zero when rounded to two decimals.
        Assert.Equal(0, vertices.Min(v => v.Y), 2);
        Assert.InRange(vertices.Max(v => v.Y), minHeight, maxHeight);
        Assert.True(root.GetComponentsInChildren<MeshRenderer>().All(r => r.mesh!.Colors is not null));
    }

    [Fact]
    public void Hero_is_tinted_and_labelled_and_faces_forward()
    {
        var hero = Models.Hero(Color.Orange, "Aatrox").GetComponent<StandInModel>()!;
        Assert.Equal(Color.Orange, hero.body!.color);
        Assert.Equal(Color.White, hero.gear!.color);
        Assert.Equal("Aatrox", hero.label!.text);
        hero.Tint = Color.Red;
        Assert.Equal(Color.Red, hero.body.color);

        var mobEyes = Models.Mob(Color.Green).GetComponent<StandInModel>()!.gear!.mesh!.Vertices;
        // The gear mesh averages below zero in Z, so forward is negative Z here.
        Assert.True(mobEyes.Average(v => v.Z) < 0);
    }

    [Fact]
    public void Models_can_be_built_into_detached_templates()
    {
        var template = SceneObject.CreateDetached("template");
        var mob = Build("mob", template.Transform);
        Assert.Same(template, mob.Parent);
        Assert.False(mob.ActiveInHierarchy);
        // A detached template must not register renderers with the world, or it would be drawn.
        Assert.Empty(_host.World.Rendering.Renderers);
    }

    [Fact]
    public void Road_strip_follows_its_spline_in_the_spline_space()
    {
        var spline = new SceneObject("road").AddComponent<Spline>();
        spline.SetControlPoints(new[] { Vector3.Zero, new Vector3(0, 0, 4), new Vector3(4, 0, 8) });
        // The road is moved after its points are set; a strip built in world space would lie 10
        // units off and fail below.
        spline.Transform.Position = new Vector3(10, 0, 0);
        var strip = Models.RoadStrip(spline, width: 1);
        var mesh = strip.GetComponent<MeshRenderer>()!.mesh!;

        Assert.Same(spline.SceneObject, strip.Parent);
        // Samples 21 evenly spaced points, both ends included, and finds the nearest strip vertex
        // to each with height ignored.
        var nearest = Enumerable.Range(0, 21).Select(i => spline.LocalPointAt(spline.Length * i / 20))
            .Select(p => mesh.Vertices.Min(v => Vector3.Distance(v with { Y = 0 }, p)));
        // A strip of width 1 has its edges 0.5 from the centre line; the upper margin allows for
        // points between two vertices.
        Assert.All(nearest, d => Assert.InRange(d, 0.4f, 0.61f));
    }
}
