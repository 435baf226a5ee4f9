using Engine;
using Engine.UI;
using game_service;
using kolra.userdata.heroes;
using kolra.util;

namespace game.shop.bundles;

/// <summary>
/// A hero skin in a bundle's detail: the skin's translated name and icon from its hero's configuration (loaded first
/// when it is not) and the owned mark while the player holds the skin.
/// </summary>
public sealed class UILimitedOfferSkinHeroItem : Component
{
    public Image? skinImg;
    public TextLabel? nameSkinTxt;
    public SceneObject? ownedObj;

    public async Task Setup(HeroSkinJson entry)
    {
        ownedObj?.SetActive(false);
        var offer = GameService.ShopHeroSkinConfig.Find(skin => skin.heroSkinID == entry.heroSkinID);
        var hero = HeroDetail.FindByServerId(offer?.heroId ?? entry.heroId);
        if (hero.Config is null)
        {
            await hero.LoadConfigAsync();
        }
        if (!this.IsAlive())
        {
            return;
        }
        if (hero.Config?.skinConfig.Find(skin => skin.idSkin == entry.heroSkinID) is { } skin)
        {
            if (nameSkinTxt is not null)
            {
                nameSkinTxt.text = TextHelpers.Translate(skin.nameSkin, false);
            }
            if (skinImg is not null)
            {
                skinImg.sprite = Sprite.Of(skin.icon);
            }
        }
        ownedObj?.SetActive(GameService.InventoryHeroSkinData.Exists(owned => owned.heroSkinID == entry.heroSkinID));
    }
}
