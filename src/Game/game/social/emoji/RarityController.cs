using Engine;
using Engine.UI;
using game.core;
using kolra.userdata.heroes;

namespace game.social.emoji;

/// <summary>
/// A rarity label: the rarity's name in the colour of the first entry of the rate list whose rate contains that name.
/// A label set to a rarity on its object shows it when created; one set to <see cref="RarityLevel.None"/> shows
/// nothing until <see cref="ShowRarity"/>.
/// </summary>
public sealed class RarityController : Component
{
    public TextLabel? rarityText;
    public RarityLevel rarityChoice = RarityLevel.None;
    public RatiesConfig? rateConfig;

    public void ShowRarity(RarityLevel rarity) => SetRarity(rarity);

    public void SetRarity(RarityLevel rarity)
    {
        var name = rarity.ToString();
        rateConfig = GameConfig.Ins?.FindRateConfigByRate(name);
        if (rarityText is not null)
        {
            rarityText.text = name;
            rarityText.color = rateConfig?.colorIcon ?? Color.White;
        }
    }

    protected override void Awake()
    {
        if (rarityChoice != RarityLevel.None)
        {
            SetRarity(rarityChoice);
        }
    }
}
