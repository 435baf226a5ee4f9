using Engine;

namespace game.battle.modes.campaign;

/// <summary>
/// A road piece of a campaign map: its type, the picture that dresses it in the campaign's look, and the model it
/// shows while it has none.
/// </summary>
public sealed class CampaignRoad : Component
{
    public SpriteRenderer? SlotSprite;
    public SceneObject? defaultSkin;
    public CampaignRoadType roadType;

    /// <summary>With a picture: the piece shows it and hides its default model; without: no picture, the default model shows.</summary>
    public void SetSkin(Texture? sprite)
    {
        if (SlotSprite is not null)
        {
            SlotSprite.texture = sprite;
            SlotSprite.Enabled = sprite is not null;
        }
        defaultSkin?.SetActive(sprite is null);
    }
}
