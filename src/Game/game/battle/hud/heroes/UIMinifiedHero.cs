using System.Globalization;
using Engine;
using Engine.UI;
using game.battle.heroes;
using game.core;
using game.heroes.cards;
using game.network.packages;
using game.playerdata;
using kolra.userdata.heroes;

namespace game.battle.hud.heroes;

/// <summary>
/// A small card of a hero outside the board: the hero's portrait on its origin's backdrop, its name, its rarity
/// badge (none for a <see cref="HeroRarity.B"/> hero), an info button and, for an owned or in-match card, the line
/// of its currency bonus: CGC for a token-bound hero, IGC for any other.
/// </summary>
public sealed class UIMinifiedHero : Component
{
    public const string kBonusPrefix = "+";

    public Image? originBackground;
    public Image? iconImage;
    public Image? ratiesImage;
    public TextLabel? ratiesText;
    public TextLabel? eCGCText;
    public TextLabel? igcText;
    public TextLabel? nameText;
    public Button? showInfoBtn;
    public IngameHero? heroDetail;
    public bool isOpponent;
    public bool isHaveData;
    public HeroInfo info;

    /// <summary>A hero of a recorded match.</summary>
    public void SetData(IngameHeroData data)
    {
        var packed = data.ToHeroInfo();
        Show(HeroDetail.FindById(data.Id), data.Origin);
        SetButton(false);
        UpdateRarityText(packed.rarity);
    }

    /// <summary>A deck hero as it enters a match; shows the portrait and backdrop itself.</summary>
    public void SetData(HeroInfo hero, bool showBtn)
    {
        ShowData();
        isHaveData = true;
        info = hero;
        Show(HeroDetail.FindById(hero.detailId), hero.heroOrigin);
        SetButton(showBtn);
        UpdateRarityText(hero.rarity);
    }

    /// <summary>An owned card.</summary>
    public void SetData(Hero hero)
    {
        Show(hero.Detail, hero.Origin);
        SetButton(false);
        UpdateRarityText(hero.rarity);
    }

    /// <summary>A card of a running match, the opponent's or the player's.</summary>
    public void SetData(IngameHero hero, bool opponent, bool activeBtn)
    {
        Show(hero.detail, hero.Origin);
        SetButton(activeBtn);
        UpdateRarityText(hero.info.rarity);
        (heroDetail, isOpponent) = (hero, opponent);
    }

    public void ShowData()
    {
        iconImage?.SceneObject.SetActive(true);
        originBackground?.SceneObject.SetActive(true);
    }

    public void CleanData()
    {
        iconImage?.SceneObject.SetActive(false);
        originBackground?.SceneObject.SetActive(false);
        SetButton(false);
        ratiesText?.SceneObject.SetActive(false);
        ratiesImage?.SceneObject.SetActive(false);
        isHaveData = false;
    }

    public void UpdateRarityText(HeroRarity rarity) => RarityBadge.Show(ratiesText, ratiesImage, rarity);

    public void CheckSumBonus(Hero hero) => ShowBonus(hero.isNFT, hero.bonus);

    public void CheckSumBonus(IngameHero hero) => ShowBonus(hero.IsNFT, Hero.RarityBonus(hero.info.rarity, hero.info.original));

    private void ShowBonus(bool token, float bonus)
    {
        var text = kBonusPrefix + bonus.ToString(CultureInfo.CurrentCulture);
        eCGCText?.SceneObject.Transform.Parent?.SceneObject.SetActive(token);
        igcText?.SceneObject.Transform.Parent?.SceneObject.SetActive(!token);
        if ((token ? eCGCText : igcText) is { } shown)
        {
            shown.text = text;
        }
    }

    private void Show(HeroDetail hero, HeroOrigin origin)
    {
        if (iconImage is not null)
        {
            iconImage.sprite = Sprite.Of(hero.Icon);
        }
        if (originBackground is not null)
        {
            originBackground.sprite = Sprite.Of(GameConfig.Ins?.GetOrigin(origin)?.background);
        }
        if (nameText is not null)
        {
            nameText.text = hero.Name;
        }
    }

    private void SetButton(bool usable)
    {
        if (showInfoBtn is not null)
        {
            showInfoBtn.interactable = usable;
        }
    }
}
