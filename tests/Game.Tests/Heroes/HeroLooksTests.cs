/*
 * Checks that players can tell the shipped heroes apart, and that board models and deck icons
 * really use the look HeroLooks.Of assigns. Looks are compared as a whole, then by body hue among
 * heroes with the same headpiece; Hue and HueDistance turn colours into angles for that. Headpiece
 * meshes are compared by their bounding boxes.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.board;
using game.battle.standins;
using game.heroes;
using game.playerdata;
using game.units.models;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

/// <summary>Every hero of the shipped roster looks like no other, on the board and on its deck card.</summary>
public sealed class HeroLooksTests : IDisposable
{
    /// <summary>The least hue difference, in degrees, that tells two bodies apart at a glance.</summary>
    private const float kDistinctHue = 60;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void No_two_heroes_of_the_roster_share_a_look_and_heroes_with_one_headpiece_differ_clearly_in_body_colour()
    {
        var roster = HeroDetail.All;
        Assert.True(roster.Count >= 40, "the shipped roster is delivered");
        // The names serve as keys, so two heroes of one name would already throw here.
        var looks = roster.ToDictionary(static hero => hero.Name, HeroLooks.Of);

        Assert.Equal(looks.Count, looks.Values.Distinct().Count());
        // Heroes with different headpieces may have similar colours; only those within a group are
        // compared, each pair once. With 60 degrees between any two, a headpiece can serve at most
        // six heroes.
        foreach (var group in looks.GroupBy(static entry => entry.Value.Headpiece))
        {
            var members = group.ToList();
            for (var i = 0; i < members.Count; i++)
            {
                for (var j = i + 1; j < members.Count; j++)
                {
                    var apart = HueDistance(members[i].Value.Body, members[j].Value.Body);
                    Assert.True(apart >= kDistinctHue, $"{members[i].Key} and {members[j].Key} wear one headpiece and their bodies are {apart:0} degrees apart.");
                }
            }
        }
        Assert.NotEqual(looks["Fangorn"], looks["Alix"]);
    }

    [Theory]
    [InlineData("Fangorn")]
    [InlineData("Alix")]
    [InlineData("Hunken")]
    [InlineData("Thanatos")]
    public void The_board_model_and_the_deck_icon_wear_the_heroes_look(string name)
    {
        var hero = HeroDetail.All.Single(each => each.Name == name);
        var look = HeroLooks.Of(hero);

        var model = StandInHeroes.Model(hero);
        // The renderers are looked up by part name, so the names within a model have to be unique.
        // The headpiece takes the trim colour, not the body's.
        var parts = model.GetComponentsInChildren<MeshRenderer>().ToDictionary(static part => part.Name);
        Assert.Equal((look.Body, look.Trim, look.Trim), (parts["body"].color, parts["headpiece"].color, parts["trim"].color));
        Assert.Same(HeroHeadpieces.Of(hero.Class), parts["headpiece"].mesh);

        var icon = HeroIcon.Build(UiFactory.Canvas("Icons", 0), 80);
        icon.Show(new HeroInfo(hero.id));
        Assert.Equal(look.Body, icon.disc.color);
    }

    [Fact]
    public void Each_class_has_a_headpiece_of_its_own()
    {
        var meshes = Enum.GetValues<HeroClass>().Select(HeroHeadpieces.Of).ToList();

        Assert.Equal(meshes.Count, meshes.Distinct().Count());
        // Separate meshes could still have the same outline, so their boxes must differ as well.
        Assert.Equal(meshes.Count, meshes.Select(Bounds).Distinct().Count());
    }

    /// <summary>The corners of the box round the mesh, to the centimetre: two shapes of one box would be hard to tell apart.</summary>
    private static (Vector3, Vector3) Bounds(Mesh mesh) =>
        (Round(mesh.Vertices.Aggregate(Vector3.Min)), Round(mesh.Vertices.Aggregate(Vector3.Max)));

    private static Vector3 Round(Vector3 point) => new(MathF.Round(point.X, 2), MathF.Round(point.Y, 2), MathF.Round(point.Z, 2));

    /// <summary>
    /// Hue is a circle, so the shorter way round counts: 350 and 10 are 340 apart one way and 20
    /// the other, and the result is 20.
    /// </summary>
    private static float HueDistance(Color first, Color second)
    {
        var apart = Math.Abs(Hue(first) - Hue(second)) % 360;
        return Math.Min(apart, 360 - apart);
    }

    private static float Hue(Color color)
    {
        var (r, g, b) = (color.R / 255f, color.G / 255f, color.B / 255f);
        var max = Math.Max(r, Math.Max(g, b));
        var range = max - Math.Min(r, Math.Min(g, b));
        // A grey has no strongest channel and would divide by zero; it gets hue 0, the same as
        // pure red.
        if (range <= 0)
        {
            return 0;
        }
        // The strongest channel picks a 120-degree sector and the other two place the hue within
        // it: (255, 128, 0) gives about 30 degrees. The remainder keeps its sign, so (255, 0, 128)
        // comes to about -30, and the 360 added below makes it 330.
        var hue = max == r ? (g - b) / range % 6 : max == g ? (b - r) / range + 2 : (r - g) / range + 4;
        return (hue * 60 + 360) % 360;
    }
}
