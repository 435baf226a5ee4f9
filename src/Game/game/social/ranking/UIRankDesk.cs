using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.core;
using game_service.records;
using kolra.userdata.heroes;

namespace game.social.ranking;

/// <summary>One hero of a deck in the ranked match history: its portrait on its origin's backdrop; a press asks the profile popup for its card detail.</summary>
public sealed class UIRankDesk : Component
{
    public Image? heroIcon;
    public Image? originBGIcon;
    public RemoteHeroData? heroData;

    public void Setup(RemoteHeroData hero)
    {
        heroData = hero;
        if (heroIcon is not null)
        {
            heroIcon.sprite = Sprite.Of(HeroDetail.FindById(hero.heroId).Icon);
        }
        if (originBGIcon is not null)
        {
            originBGIcon.sprite = Sprite.Of(GameConfig.Ins?.GetOrigin(hero.heroOrigin)?.background);
        }
    }

    /// <summary>Asks the ranked profile popup for this hero's card detail.</summary>
    public void OpenHeroDetail()
    {
        if (heroData is not null)
        {
            UserRankProfilePopup.heroData = heroData;
            GameBroker.Notify(UserRankProfilePopup.kHeroDetailScope);
        }
    }
}
