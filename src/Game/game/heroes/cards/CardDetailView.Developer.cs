using Engine;
using game.core;
using game.lobby.popups;
using kolra;

namespace game.heroes.cards;

/// <summary>The developer's way to the hero property editor: a button shown for an owned card while the profile allows cheats.</summary>
public sealed partial class CardDetailView
{
    public SceneObject? editPropertiesObj;

    private void ShowDeveloperEntry() => editPropertiesObj?.SetActive(GlobalConfig.CheatEnabled && !useDeck && !isSummon && hero is not null);

    /// <summary>Hides the model and opens the property editor for the card; its hiding shows the model and the card anew.</summary>
    public void EditProperties()
    {
        if (hero is not { } card || ChangeHeroPropertyPopup.Show(card) is not { } popup)
        {
            return;
        }
        uIHero3D?.SceneObject.SetActive(false);
        GameGlobals.HeroModelRotatable = false;
        popup.onHide = () =>
        {
            GameGlobals.HeroModelRotatable = true;
            uIHero3D?.SceneObject.SetActive(true);
            _setUp = SetUpHero();
        };
    }
}
