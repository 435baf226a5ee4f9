using System.Globalization;
using Engine.UI;
using game.core;
using game.shop;
using kolra.meta.rewards;
using kolra.ui.lists;
using kolra.userdata.items;

namespace game.liveops.events.luckyspin;

/// <summary>
/// One slot of the event wheel: the backend entry it shows (its index and prize kind), the prize's icon (the entry's
/// picture, and the kind drawn into <see cref="iconArt"/>) and amount, and the highlight that lights it once won.
/// </summary>
public class UISpinItemOnline : BaseUIData<SpinItemConfig>
{
    public const string kAmountPrefix = "x";

    public UISpinOnline? spinController;
    public TextLabel? text;
    public Image? icon;
    public RectTransform? iconArt;
    public UiTweenAnimation? highlightAnim;
    public RewardEntry? rewardObj;
    public int index;
    public int itemId;

    /// <summary>The slot is filled from the backend's entries, not from a spin definition: nothing happens.</summary>
    public override void SetData(SpinItemConfig data)
    {
    }

    public void SetDataSpin(RewardEntry entry, int index, int itemId)
    {
        (rewardObj, this.index, this.itemId) = (entry, index, itemId);
        if (icon is not null)
        {
            var picture = entry.Icon;
            icon.SceneObject.SetActive(picture is not null);
            icon.sprite = Sprite.Of(picture);
        }
        if (iconArt is not null)
        {
            ItemIcon.Redraw(iconArt, (ItemType)itemId, iconArt.sizeDelta.X);
        }
        if (text is not null)
        {
            text.text = kAmountPrefix + entry.RandomAmount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows the highlight and plays its animation; gives the seconds it plays (none without one).</summary>
    public float PlayHighlightAnim()
    {
        if (highlightAnim is null)
        {
            return 0;
        }
        HighLightActive(true);
        highlightAnim.Restart();
        return highlightAnim.delay + highlightAnim.duration;
    }

    public void HighLightActive(bool active) => highlightAnim?.SceneObject.SetActive(active);
}
