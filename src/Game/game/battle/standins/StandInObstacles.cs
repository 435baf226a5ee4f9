/*
 * Builds two kinds of detached template in code. Barricade assembles a scene object from a
 * collider, a mesh and two particle bursts, then hands those to its Obstacle; Decoration gives a
 * ChangeSprite its renderer and pictures. The mesh and the pictures are built on first use and
 * then shared by the templates made later, so changing one in place changes it for each template
 * using it.
 */
using System.Numerics;
using Engine;
using game.battle.board;

namespace game.battle.standins;

/// <summary>
/// Stand-in templates of road obstacles and grass decorations: a wooden barricade across the road on a box collider
/// of the obstacle layer, with a burst of dust when it opens and of splinters where it closes; and a decoration that
/// shows a flower, a stone or a tuft of grass, drawn as small pictures.
/// </summary>
public static class StandInObstacles
{
    public const int kObstacleLayer = 10;

    /// <summary>
    /// Pixels per side. The picture functions hold their centres and blade lengths as pixel numbers
    /// fitted to 24, such as 11.5 for the middle of 0 to 23, so changing this alone leaves the
    /// drawings off centre.
    /// </summary>
    private const int kPictureSize = 24;

    private static readonly Color s_wood = new(150, 100, 55);
    private static readonly Color s_darkWood = new(95, 60, 30);

    /// <summary>
    /// The lower plank is turned 0.12 radians, about 7 degrees, so it sits askew under the level
    /// one. A top radius of 0 makes the two cylinders pointed stakes.
    /// </summary>
    private static readonly Lazy<Mesh> s_barricade = new(() => new MeshBuilder()
        .Box(new Vector3(-0.55f, 0.35f, 0), new Vector3(0.12f, 0.7f, 0.12f), s_darkWood)
        .Box(new Vector3(0.55f, 0.35f, 0), new Vector3(0.12f, 0.7f, 0.12f), s_darkWood)
        .Box(new Vector3(0, 0.5f, -0.05f), new Vector3(1.3f, 0.16f, 0.06f), s_wood)
        .Box(new Vector3(0, 0.25f, -0.05f), new Vector3(1.3f, 0.16f, 0.06f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.12f), s_wood)
        .Cylinder(new Vector3(-0.3f, 0.1f, 0.15f), 0.05f, 0.45f, new Color(210, 210, 200), sides: 6, topRadius: 0)
        .Cylinder(new Vector3(0.3f, 0.1f, 0.15f), 0.05f, 0.45f, new Color(210, 210, 200), sides: 6, topRadius: 0)
        .Build());

    private static readonly Lazy<Texture[]> s_pictures = new(() => [Flower(), Stone(), Tuft()]);

    /// <summary>A detached barricade template; its local X axis runs across the road.</summary>
    public static Obstacle Barricade(float holdTime)
    {
        var root = SceneObject.CreateDetached("trap/stand-in/barricade");
        root.Layer = kObstacleLayer;
        var box = root.AddComponent<BoxCollider>();
        // With its centre at half its height, the box stands on the root's origin and reaches 1
        // up, a little wider than the 1.3 planks.
        box.size = new Vector3(1.4f, 1, 0.6f);
        box.center = new Vector3(0, 0.5f, 0);
        // The mesh sits two levels below the root, so moving or scaling either display transform
        // leaves the root's collider as it is.
        var scale = root.AddChild("display parent");
        var display = scale.AddChild("display");
        var mesh = display.AddComponent<MeshRenderer>();
        mesh.mesh = s_barricade.Value;
        var obstacle = root.AddComponent<Obstacle>();
        obstacle.HoldTime = holdTime;
        obstacle.displayParent = scale.Transform;
        obstacle.display = display.Transform;
        obstacle.renderers = [mesh];
        obstacle.showVFX = Burst(root.AddChild("dust").AddComponent<ParticleEffect>(), new Color(200, 180, 140, 200), 14, 1.5f);
        // Unlike the dust, the splinters are an object of their own and not a child, so they do
        // not depend on the barricade's transform or active state.
        obstacle.hideVFX = Burst(SceneObject.CreateDetached("vfx/stand-in/splinters").AddComponent<ParticleEffect>(), s_wood, 22, 3f);
        obstacle.hideVFX.deactivateWhenDone = true;
        return obstacle;
    }

    /// <summary>A detached decoration template showing one of three pictures.</summary>
    public static ChangeSprite Decoration()
    {
        var root = SceneObject.CreateDetached("decoration/stand-in/grass");
        var look = root.AddComponent<ChangeSprite>();
        look.displaySpr = root.AddComponent<SpriteRenderer>();
        look.displaySpr.size = new Vector2(0.7f, 0.7f);
        look.sprites = s_pictures.Value;
        return look;
    }

    /// <summary>Sets the burst up as a short fall of small particles of the colour.</summary>
    public static ParticleEffect Burst(ParticleEffect burst, Color color, int count, float speed)
    {
        burst.color = color;
        burst.burstCount = count;
        burst.startSpeed = speed;
        burst.startSize = 0.14f;
        burst.lifetime = 0.5f;
        burst.gravity = new Vector3(0, -3, 0);
        return burst;
    }

    private static Texture Flower() => Paint((x, y) =>
    {
        var (dx, dy) = (x - 11.5f, y - 11.5f);
        var r = MathF.Sqrt(dx * dx + dy * dy);
        // The cosine peaks five times around the circle, giving five petals. The threshold falls
        // with the radius, from 0 at r = 4 to -0.3 near r = 10, so petals widen outwards.
        var petal = r < 10 && MathF.Cos(5 * MathF.Atan2(dy, dx)) > 0.2f - r / 20;
        return r < 3.5f ? new Color(250, 210, 60) : petal ? new Color(235, 120, 170) : null;
    });

    private static Texture Stone() => Paint((x, y) =>
    {
        var (dx, dy) = ((x - 11.5f) / 10, (y - 13.5f) / 7);
        var d = dx * dx + dy * dy;
        // Scaled offsets make the outline an ellipse of half-axes 10 and 7 pixels; the lighter
        // patch is the low-x, low-y quarter of the ellipse half that size.
        return d > 1 ? null : d < 0.25f && dx < 0 && dy < 0 ? new Color(175, 175, 185) : new Color(125, 125, 135);
    });

    private static Texture Tuft() => Paint((x, y) =>
    {
        for (var blade = 0; blade < 5; blade++)
        {
            var baseX = 5 + blade * 3.5f;
            var lean = (blade - 2) * 0.3f;
            var height = 14 + blade % 2 * 6;
            var along = kPictureSize - 1 - y;
            // Blades root on the last row, where along is 0, and lean outwards from the upright
            // middle one. Half the width shrinks from 1.2 at the root to about 0.56 at the tip of
            // a 14-pixel blade. Where blades overlap, the lower index wins.
            if (along <= height && MathF.Abs(x - (baseX + lean * along)) < 1.2f - along / (height + 8))
            {
                return blade % 2 == 0 ? new Color(70, 150, 60) : new Color(110, 185, 80);
            }
        }
        return null;
    });

    private static Texture Paint(Func<int, int, Color?> pixel)
    {
        var texture = new Texture(kPictureSize, kPictureSize);
        for (var y = 0; y < kPictureSize; y++)
        {
            for (var x = 0; x < kPictureSize; x++)
            {
                // A null colour leaves the pixel unwritten.
                if (pixel(x, y) is { } color)
                {
                    texture.SetPixel(x, y, color);
                }
            }
        }
        texture.Apply();
        return texture;
    }
}
