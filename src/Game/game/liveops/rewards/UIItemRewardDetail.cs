using Engine;
using Engine.UI;
using kolra.meta.rewards;
using kolra.userdata.items;

namespace game.liveops.rewards;

/// <summary>A panel that shows the item a random item reward gives first; a click anywhere on it closes it.</summary>
public sealed class UIItemRewardDetail : Component, IPointerClickHandler
{
    public Image? icon;

    /// <summary>Kept as the look sets it.</summary>
    public TextLabel? nameText;

    /// <summary>Opens the panel with the icon of the first content's item of the reward's random table.</summary>
    public void Show(ItemReward reward)
    {
        SceneObject.SetActive(true);
        var item = ItemAsset.Ins?.FindRandomDetail(reward.id)?.randoms.FirstOrDefault()?.Item;
        if (icon is not null && item?.icon is { } texture)
        {
            icon.sprite = Sprite.Of(texture);
        }
    }

    public void OnPointerClick(PointerEventData eventData) => SceneObject.SetActive(false);
}
