using Engine;

namespace game.lobby.campaign;

/// <summary>
/// The campaign's look of a hero slot: a picture lying on the slot, which replaces the slot's default skin; without a
/// picture the default skin shows.
/// </summary>
public sealed class CampaignSlot : Component
{
    public SpriteRenderer? slotSprite;
    public SceneObject? defaultSkin;

    /// <summary>Shows the picture on the slot and hides the default skin; none hides the picture and shows the default skin.</summary>
    public void SetSlotSprite(Texture? sprite)
    {
        if (slotSprite is not null)
        {
            slotSprite.texture = sprite;
            slotSprite.Enabled = sprite is not null;
        }
        defaultSkin?.SetActive(sprite is null);
    }
}
