using System.Numerics;
using Engine;
using game.battle.board;
using game.lobby.campaign;
using game.units.models;

namespace game.battle.modes.campaign;

/// <summary>
/// Builds a campaign map's board from its <see cref="CampaignBoardTemplate"/> out of stand-in models: the ground; the
/// roads, each a spline with its road strip and its pieces laid evenly along it, in a road container with its
/// <see cref="CampaignRoadGenerator"/>; the hero slots, each with its <see cref="CampaignSlot"/> and linked to its
/// neighbours; the player's blue gates and the red enemy gates, each with its explosion and its
/// <see cref="CampaignGateRotation"/>. The <see cref="CampaignController"/> is added last, so it finds its slots, and
/// collects its roads and gates.
/// </summary>
public static class CampaignBoardBuilder
{
    private static readonly Color s_playerPortal = new(90, 160, 255);
    private static readonly Color s_enemyPortal = new(235, 70, 60);

    public static CampaignController Build(CampaignBoardTemplate template, Transform parent)
    {
        var root = parent.SceneObject.AddChild("Campaign board");
        BoardTemplateBuilder.BuildGround(root, template.size, BoardTemplate.ToVector(template.center));

        var roads = root.AddChild("roads");
        var generator = roads.AddComponent<CampaignRoadGenerator>();
        generator.groundCC = CampaignRoadPieces.Template(CampaignRoadType.CC);
        generator.groundDA = CampaignRoadPieces.Template(CampaignRoadType.DA);
        generator.groundDB = CampaignRoadPieces.Template(CampaignRoadType.DB);
        generator.groundDC = CampaignRoadPieces.Template(CampaignRoadType.DC);
        for (var i = 0; i < template.roads.Count; i++)
        {
            var layout = template.roads[i];
            LayPieces(generator, BoardTemplateBuilder.BuildRoad(roads, layout.points, i), layout.pieces);
        }

        var slotContainer = root.AddChild("slots");
        var slots = new List<ActorSlot>();
        for (var i = 0; i < template.slots.Count; i++)
        {
            slots.Add(DressSlot(BoardTemplateBuilder.BuildSlot(slotContainer, template.slots[i], i)));
        }
        BoardTemplateBuilder.LinkNeighbours(slots);

        var gates = root.AddChild("gates");
        for (var i = 0; i < template.playerGates.Count; i++)
        {
            BuildGate(gates, template.playerGates[i], GateColor.Blue, i);
        }
        for (var i = 0; i < template.enemyGates.Count; i++)
        {
            BuildGate(gates, template.enemyGates[i], GateColor.Red, i);
        }

        var board = root.AddComponent<CampaignController>();
        board.isMC = true;
        board.CollectParts();
        return board;
    }

    /// <summary>One piece per type, in walking order, each centred on its equal share of the road and turned along it.</summary>
    private static void LayPieces(CampaignRoadGenerator generator, Spline road, IReadOnlyList<CampaignRoadType> types)
    {
        for (var i = 0; i < types.Count; i++)
        {
            var distance = road.Length * (i + 0.5f) / types.Count;
            var tangent = road.LocalTangentAt(distance);
            var yaw = MathF.Atan2(-tangent.X, -tangent.Z);
            var piece = World.Instantiate(CampaignRoadPieces.Template(types[i]), road.LocalPointAt(distance),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw), road.Transform);
            piece.Name = $"Piece {i} ({types[i]})";
            var placed = piece.GetComponent<CampaignRoad>()!;
            var list = types[i] switch
            {
                CampaignRoadType.CC => generator.replacedCC,
                CampaignRoadType.DA => generator.replacedDA,
                CampaignRoadType.DB => generator.replacedDB,
                CampaignRoadType.DC => generator.replacedDC,
                _ => null,
            };
            list?.Add(placed);
        }
    }

    /// <summary>
    /// The slot gets its campaign picture, lying on the plate and hidden until a campaign fills it; the plate's own
    /// top is its default skin, which the picture replaces.
    /// </summary>
    private static ActorSlot DressSlot(ActorSlot slot)
    {
        var sprite = slot.SceneObject.AddChild("campaign skin").AddComponent<SpriteRenderer>();
        sprite.billboard = false;
        sprite.size = new Vector2(0.76f, 0.76f);
        sprite.Transform.LocalPosition = new Vector3(0, 0.085f, 0);
        sprite.Enabled = false;
        var campaignSlot = slot.SceneObject.AddComponent<CampaignSlot>();
        campaignSlot.slotSprite = sprite;
        campaignSlot.defaultSkin = slot.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Find(static part => part.Name == "plate")?.SceneObject;
        return slot;
    }

    /// <summary>
    /// A gate of the colour at its place: the stand-in gate model turned and leaning as laid out, its portal, and a
    /// burst of fire and smoke that shows when it explodes.
    /// </summary>
    private static CharacterGate BuildGate(SceneObject parent, CampaignGateLayout layout, GateColor color, int index)
    {
        var holder = parent.AddChild($"{color} gate {index}");
        holder.Transform.LocalPosition = BoardTemplate.ToVector(layout.position);
        var model = Models.Gate(color == GateColor.Blue ? s_playerPortal : s_enemyPortal, holder.Transform);
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, layout.yaw * MathF.PI / 180)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -layout.lean * MathF.PI / 180);
        var portal = model.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Find(part => part.Name == "portal")?.SceneObject;
        var explosion = GateEffects.Explosion(holder);

        var gate = holder.AddComponent<CharacterGate>();
        gate.color = color;
        gate.spinPortal = portal;
        gate.explosion = explosion;
        var rotation = holder.AddComponent<CampaignGateRotation>();
        rotation.Model = model;
        rotation.ExposedModel = explosion;
        rotation.Portal = portal;
        return gate;
    }
}
