using System.Numerics;
using Engine;

namespace game.battle.modes.campaign;

/// <summary>
/// The stand-in templates of campaign road pieces, one per road type: a stone slab of the type's colour as the
/// default skin and, above it, a picture lying flat that a campaign's ground picture fills (hidden while empty).
/// </summary>
public static class CampaignRoadPieces
{
    public const string kTemplatePrefix = "campaign/road-piece/";

    /// <summary>The side of a square piece, in board units.</summary>
    public const float kSize = 1;

    private static readonly Dictionary<CampaignRoadType, Color> s_slabs = new()
    {
        [CampaignRoadType.CC] = new Color(168, 158, 140),
        [CampaignRoadType.DA] = new Color(150, 142, 128),
        [CampaignRoadType.DB] = new Color(138, 150, 124),
        [CampaignRoadType.DC] = new Color(156, 140, 132),
        [CampaignRoadType.E] = new Color(118, 108, 100),
    };

    /// <summary>The current world's template of the type, registered on first use.</summary>
    public static SceneObject Template(CampaignRoadType type)
    {
        var key = kTemplatePrefix + type;
        if (!Templates.Contains(key))
        {
            Templates.Register(key, root => Build(root, type));
        }
        return Templates.Get(key);
    }

    private static void Build(SceneObject root, CampaignRoadType type)
    {
        var road = root.AddComponent<CampaignRoad>();
        road.roadType = type;
        var slab = root.AddChild("default skin");
        var shape = slab.AddComponent<ShapeRenderer>();
        shape.size = new Vector3(kSize * 0.96f, 0.05f, kSize * 0.96f);
        shape.color = s_slabs[type];
        slab.Transform.LocalPosition = new Vector3(0, 0.025f, 0);
        road.defaultSkin = slab;
        var skin = root.AddChild("skin").AddComponent<SpriteRenderer>();
        skin.billboard = false;
        skin.size = new Vector2(kSize, kSize);
        skin.Transform.LocalPosition = new Vector3(0, 0.055f, 0);
        skin.Enabled = false;
        road.SlotSprite = skin;
    }
}
