using Engine;
using Engine.UI;

namespace game.liveops.events;

/// <summary>The line of the event tokens a match earned: the token icon and the amount after a fixed prefix.</summary>
public sealed class EventTokenReward : Component
{
    public const string kPrefix = "+";

    public Image? icon;
    public TextLabel? tokenEarnText;

    public void Setup(int amount, Sprite? sprite)
    {
        if (icon is not null)
        {
            icon.sprite = sprite;
        }
        if (tokenEarnText is not null)
        {
            tokenEarnText.text = kPrefix + amount;
        }
    }
}
