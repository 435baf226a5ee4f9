using Engine;
using Engine.UI;
using game.core;
using kolra.userdata.heroes;

namespace game.heroes.cards;

/// <summary>
/// The rarity badge of the hero cards and icons: the rarity's name and the badge picture of its rarity entry in the
/// entry's colour. A <see cref="HeroRarity.B"/> hero shows neither.
/// </summary>
public static class RarityBadge
{
    public static void Show(TextLabel? text, Image? icon, HeroRarity rarity)
    {
        var shown = rarity != HeroRarity.B;
        text?.SceneObject.SetActive(shown);
        icon?.SceneObject.SetActive(shown);
        if (!shown)
        {
            return;
        }
        var name = rarity.ToString();
        if (text is not null)
        {
            text.text = name;
        }
        ShowIcon(icon, name);
    }

    /// <summary>The badge picture and colour of the rarity entry found by the name; white without an entry.</summary>
    public static void ShowIcon(Image? icon, string name)
    {
        if (icon is null)
        {
            return;
        }
        var config = GameConfig.Ins?.FindRateConfigByRate(name);
        icon.sprite = Sprite.Of(config?.rateIcon);
        icon.color = config?.colorIcon ?? Color.White;
    }

    /// <summary>The colour of the rarity's entry; grey for a rarity without one.</summary>
    public static Color ColorOf(HeroRarity rarity) =>
        GameConfig.Ins?.ratiesConfig.Find(entry => entry.rate == rarity.ToString())?.colorIcon ?? Color.Gray;
}
