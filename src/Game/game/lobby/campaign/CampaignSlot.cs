using Engine;

namespace game.lobby.campaign;

/// <summary>The campaign's look of a hero slot: a picture lying on the slot plate, hidden while the slot shows none.</summary>
public sealed class CampaignSlot : Component
{
    public SpriteRenderer? slotSprite;

    /// <summary>Shows the picture on the slot; none hides the slot's picture.</summary>
    public void SetSlotSprite(Texture? sprite)
    {
        if (slotSprite is null)
        {
            return;
        }
        slotSprite.texture = sprite;
        slotSprite.Enabled = sprite is not null;
    }
}
