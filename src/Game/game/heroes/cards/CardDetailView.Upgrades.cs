using Engine;
using game.core;
using game.heroes.upgrades;
using kolra;

namespace game.heroes.cards;

/// <summary>
/// The evolve and transcend buttons of the card detail: each opens its popup for the card shown. Whenever the popup
/// hides, the model turns and plays its tap animation again; after an upgrade the player earns experience (when the
/// data is mirrored, where the level record lives), the card is shown again and the model plays the upgrade.
/// </summary>
public sealed partial class CardDetailView
{
    public const int kEvolutionPlayerExp = 50;
    public const int kTranscendPlayerExp = 100;

    private Action? _popupHidden;

    /// <summary>The one action run whenever an upgrade popup hides.</summary>
    private Action PopupHidden => _popupHidden ??= static () =>
    {
        GameGlobals.HeroModelRotatable = true;
        GameGlobals.HeroModelTapAnim = true;
    };

    public void EvolutionHero()
    {
        if (hero is { } card)
        {
            EvolutionHeroPopup.Show(card, PopupHidden, () => Upgraded(kEvolutionPlayerExp, EvolutionAnim));
        }
    }

    public void TranscendHero()
    {
        if (hero is { } card)
        {
            TranscendHeroPopup.Show(card, PopupHidden, () => Upgraded(kTranscendPlayerExp, TranscendAnim));
        }
    }

    private void BindUpgradeButtons(bool bind)
    {
        if (evolutionBtn is not null)
        {
            evolutionBtn.Clicked -= EvolutionHero;
            if (bind)
            {
                evolutionBtn.Clicked += EvolutionHero;
            }
        }
        if (transcendBtn is not null)
        {
            transcendBtn.Clicked -= TranscendHero;
            if (bind)
            {
                transcendBtn.Clicked += TranscendHero;
            }
        }
    }

    private void Upgraded(int playerExp, Action play)
    {
        if (!this.IsAlive())
        {
            return;
        }
        if (GlobalConfig.StoreRemoteData)
        {
            GameGlobals.AddPlayerExp(playerExp);
        }
        _setUp = SetUpHero();
        GameGlobals.HeroModelTapAnim = true;
        play();
    }
}
