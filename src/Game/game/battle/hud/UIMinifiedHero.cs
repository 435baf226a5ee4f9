using Engine;
using Engine.UI;

/// <summary>A small card of a deck hero outside a match: the hero's name and an info button.</summary>
public sealed class UIMinifiedHero : Component
{
    public TextLabel? nameText;
    public Button? infoButton;

    public HeroInfo? Hero { get; private set; }

    /// <summary>Shows the hero; the info button is usable only when <paramref name="withInfo"/> is set.</summary>
    public void SetHero(HeroInfo hero, bool withInfo)
    {
        Hero = hero;
        if (nameText is not null)
        {
            nameText.text = HeroDetail.FindById(hero.detailId).Name;
        }
        if (infoButton is not null)
        {
            infoButton.interactable = withInfo;
        }
    }
}
