using Engine;
using Engine.UI;
using kolra.userdata.items;

namespace game.heroes.gear;

/// <summary>
/// One equipment or rune slot of a hero card: the slot's image sits on a frame image, its parent. A filled slot
/// shows the definition's icon on a frame in the class colour; an empty one disables its image on a white frame.
/// </summary>
public static class GearSlotFace
{
    public static void Show(Image? slot, ItemDetail? definition, Color classColor)
    {
        if (slot is null)
        {
            return;
        }
        slot.Enabled = definition is not null;
        slot.sprite = Sprite.Of(definition?.icon);
        if (slot.SceneObject.Transform.Parent?.SceneObject.GetComponent<Image>() is { } frame)
        {
            frame.color = definition is null ? Color.White : classColor;
        }
    }
}
