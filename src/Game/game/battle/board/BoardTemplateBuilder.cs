using System.Numerics;
using Engine;
using game.units.models;

namespace game.battle.board;

/// <summary>
/// Builds a board from a <see cref="BoardTemplate"/> out of stand-in models: the ground with the picture a map skin
/// lays on it (none until the board is dressed), a road strip along each road spline, a slot plate with an
/// <see cref="ActorSlot"/> per slot, the gate with its <see cref="CharacterGate"/> (blue on the local player's board,
/// red on the other, with the picture a map skin puts on its portal, its hit, sound and explosion) and the heart icons; the
/// <see cref="CharacterController"/> is added last, so it finds its slots when it is created.
/// </summary>
public static class BoardTemplateBuilder
{
    private static readonly Color s_ground = new(96, 140, 80);
    private static readonly Color s_slot = new(170, 190, 230);
    private static readonly Color s_heart = new(220, 50, 70);
    private static readonly Color s_highlight = new(255, 240, 120);
    private static readonly Color s_mergeable = new(90, 255, 120);
    private static readonly Color s_seal = new(90, 60, 140, 200);
    private static readonly Color s_bluePortal = new(120, 200, 255);
    private static readonly Color s_redPortal = new(255, 120, 110);

    private const float kNeighbourSpread = 1.25f;

    /// <summary>
    /// The local player's board at the origin and the other side's board at its position, both from the delivered
    /// template, each the other's partner; <paramref name="rivals"/>: the two sides play against each other (each board
    /// is the other's rival) rather than together.
    /// </summary>
    public static (CharacterController Main, CharacterController Other) BuildPair(string mainName, string otherName, Vector3 otherPosition, bool rivals)
    {
        var template = Resources.Load<BoardTemplate>(BoardTemplate.kResourcePath)
            ?? throw new InvalidOperationException("The board template is not delivered.");
        var main = Build(template, isMC: true, mainName);
        var other = Build(template, isMC: false, otherName);
        other.Transform.Position = otherPosition;
        main.Partner = other;
        other.Partner = main;
        main.isRival = rivals;
        other.isRival = rivals;
        return (main, other);
    }

    public static CharacterController Build(BoardTemplate template, bool isMC, string name = "Board")
    {
        var root = new SceneObject(name);
        BuildGround(root, template.size, Vector3.Zero);
        var map = BuildMap(root, template.size);

        var roadContainer = root.AddChild("roads");
        var splines = template.roads.Select((points, i) => BuildRoad(roadContainer, points, i)).ToArray();

        var slotContainer = root.AddChild("slots");
        var slots = new List<ActorSlot>();
        for (var i = 0; i < template.slots.Count; i++)
        {
            slots.Add(BuildSlot(slotContainer, template.slots[i], i));
        }
        LinkNeighbours(slots);

        var gate = BuildGate(root, template, isMC ? GateColor.Blue : GateColor.Red);
        var hearts = template.hearts.Select((point, i) => BuildHeart(root, point, i)).ToArray();

        var board = root.AddComponent<CharacterController>();
        board.isMC = isMC;
        board.map = map;
        board.roadContainer = roadContainer;
        board.splines = splines;
        board.gate = gate;
        board.hearts = hearts;
        return board;
    }

    /// <summary>
    /// Slots are neighbours when they lie at most a quarter more apart than the two closest slots do: in a grid the
    /// slots beside, in front of and behind a slot, not the diagonal ones.
    /// </summary>
    public static void LinkNeighbours(List<ActorSlot> slots)
    {
        var closest = float.PositiveInfinity;
        foreach (var slot in slots)
        {
            foreach (var other in slots)
            {
                if (other != slot)
                {
                    closest = Math.Min(closest, Vector3.Distance(slot.Transform.LocalPosition, other.Transform.LocalPosition));
                }
            }
        }
        var reach = closest * kNeighbourSpread;
        foreach (var slot in slots)
        {
            slot.neightbours = slots
                .Where(other => other != slot && Vector3.Distance(slot.Transform.LocalPosition, other.Transform.LocalPosition) <= reach)
                .ToArray();
        }
    }

    /// <summary>The ground of the size (its top at y 0) around the centre, under the board's root.</summary>
    public static void BuildGround(SceneObject root, float[] size, Vector3 center)
    {
        var ground = root.AddChild("ground").AddComponent<ShapeRenderer>();
        ground.size = BoardTemplate.ToVector(size);
        ground.Transform.LocalPosition = center - new Vector3(0, size[1] / 2, 0);
        ground.color = s_ground;
    }

    /// <summary>The picture lying on the ground's top, as large as the ground, drawn under the roads.</summary>
    private static SpriteRenderer BuildMap(SceneObject root, float[] size)
    {
        var map = root.AddChild("map").AddComponent<SpriteRenderer>();
        map.billboard = false;
        map.size = new Vector2(size[0], size[2]);
        map.Transform.LocalPosition = new Vector3(0, 0.002f, 0);
        map.sortingOrder = -20;
        return map;
    }

    /// <summary>
    /// A slot plate at the point in the container with its slot of the id: its collider on the slot layer and its
    /// highlight, mergeable and seal markers (hidden).
    /// </summary>
    public static ActorSlot BuildSlot(SceneObject container, float[] point, int id)
    {
        var plate = Models.SlotPlate(s_slot, container.Transform);
        plate.Name = $"Slot {id}";
        plate.Transform.LocalPosition = BoardTemplate.ToVector(point);
        plate.Layer = ActorSlot.kLayer;
        plate.AddComponent<BoxCollider>().size = new Vector3(0.9f, 0.2f, 0.9f);
        var slot = plate.AddComponent<ActorSlot>();
        slot.id = id;
        slot.hightlightSprite = Marker(plate, "highlight", s_highlight, 0.95f, 0.09f);
        slot.mergeableSprite = Marker(plate, "mergeable", s_mergeable, 0.8f, 0.1f);
        slot.sealSprite = Marker(plate, "seal", s_seal, 0.7f, 0.5f);
        slot.SetHighlight(false);
        slot.SetMergeable(false);
        slot.SetSealed(false);
        return slot;
    }

    private static Renderer Marker(SceneObject plate, string name, Color color, float width, float height)
    {
        var marker = plate.AddChild(name).AddComponent<ShapeRenderer>();
        marker.shape = ShapeKind.Cube;
        marker.size = new Vector3(width, height, width);
        marker.Transform.LocalPosition = new Vector3(0, height / 2, 0);
        marker.color = color;
        marker.wireframe = name != "seal";
        return marker;
    }

    /// <summary>A road of the points in the container, drawn as a strip along its spline.</summary>
    public static Spline BuildRoad(SceneObject container, IEnumerable<float[]> points, int index)
    {
        var spline = container.AddChild($"Road {index}").AddComponent<Spline>();
        spline.SetControlPoints(points.Select(BoardTemplate.ToVector));
        Models.RoadStrip(spline);
        return spline;
    }

    private static CharacterGate BuildGate(SceneObject root, BoardTemplate template, GateColor color)
    {
        var portalColour = color == GateColor.Red ? s_redPortal : s_bluePortal;
        var model = Models.Gate(portalColour, root.Transform);
        model.Transform.LocalPosition = BoardTemplate.ToVector(template.gate);
        var gate = model.AddComponent<CharacterGate>();
        gate.color = color;
        gate.gateHit = GateEffects.Hit(model, portalColour);
        gate.explosion = GateEffects.Explosion(model);
        gate.hitSfx = GateEffects.HitSound(model);
        gate.spinPortal = model.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Find(part => part.Name == "portal")?.SceneObject;
        gate.skin = gate.spinPortal is { } portal ? BuildGateSkin(portal) : null;
        gate.gateModel = model.GetComponent<StandInModel>()!.gear;
        gate.posConfig = template.gatePortalScales.Select(BoardTemplate.ToVector).ToList();
        gate.shadowFactor = template.gateShadowFactors.ToList();
        return gate;
    }

    /// <summary>The picture standing in the portal's plane on both faces, centred on it; it moves and scales with the portal.</summary>
    private static SpriteRenderer BuildGateSkin(SceneObject portal)
    {
        var skin = portal.AddChild("skin").AddComponent<SpriteRenderer>();
        skin.billboard = false;
        skin.size = new Vector2(1.3f, 1.3f);
        skin.Transform.LocalPosition = new Vector3(0, 0.8f, 0.04f);
        skin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        return skin;
    }

    private static SceneObject BuildHeart(SceneObject root, float[] point, int index)
    {
        var heart = root.AddChild($"Heart {index}");
        heart.Transform.LocalPosition = BoardTemplate.ToVector(point);
        var shape = heart.AddComponent<ShapeRenderer>();
        shape.shape = ShapeKind.Sphere;
        shape.size = new Vector3(0.35f);
        shape.color = s_heart;
        return heart;
    }
}
