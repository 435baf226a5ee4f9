using Engine;
using Engine.UI;
using game.battle.hud;
using kolra.userdata.heroes;

namespace game.battle.spells;

/// <summary>A small card showing a hero's icon and name.</summary>
public sealed class HeroCardBuff : Component
{
    public Image? heroIcon;
    public TextLabel? heroName;

    public HeroDetail Hero { get; private set; }

    /// <summary>Shows the icon and name of the hero definition with that id.</summary>
    public void SetHero(int detailId)
    {
        Hero = HeroDetail.FindById(detailId);
        if (heroIcon is not null)
        {
            heroIcon.sprite = HudTexts.SpriteOf(Hero.Icon);
        }
        if (heroName is not null)
        {
            heroName.text = Hero.Name;
        }
    }
}
