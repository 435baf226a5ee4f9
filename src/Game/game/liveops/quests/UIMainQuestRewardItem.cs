using System.Globalization;
using Engine;
using Engine.UI;

namespace game.liveops.quests;

/// <summary>One reward of a main quest: its icon and its amount behind a fixed prefix.</summary>
public sealed class UIMainQuestRewardItem : Component
{
    public const string kAmountPrefix = "x";

    public TextLabel? text;
    public Image? icon;

    public void SetReward(Texture? sprite, int amount)
    {
        if (icon is not null)
        {
            icon.sprite = Sprite.Of(sprite);
        }
        if (text is not null)
        {
            text.text = kAmountPrefix + amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
