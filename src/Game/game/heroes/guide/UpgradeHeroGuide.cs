using game.decks;
using kolra.ui.tutorial;

namespace game.heroes.guide;

/// <summary>
/// The hero upgrade guide's step handler beside the deck's hero list: like every tutorial handler it registers its
/// step handlers while its object is active; it has no behaviour of its own.
/// </summary>
public sealed class UpgradeHeroGuide : TutorialHandler
{
    public HeroesDeckList? heroesDeckOSA;
}
