using Engine;
using game.battle.board;
using game.battle.broker;
using game.effects.spells;
using kolra.util;

namespace game.battle.hud.heroes;

/// <summary>
/// The bottom bar of the match: on every deck notification each card button is bound to the main side's card at its
/// position (buttons beyond the deck are shown unbound and do not react), and the synergy panel shows the side's active
/// synergies. When the main side starts its match each spell button is set to one of the player's owned active spell
/// cards among the deck's spell ids, in catalog order; the buttons beyond them are hidden. One spell card fires per
/// round: once a card is fired the other buttons are locked until the next round starts.
/// </summary>
public sealed class UIInGameDeck : Component, IScopeObserver
{
    public UIIngameSynergyPanel? synergyPanel;
    public UISpellCardInGame[] spellCards = [];

    private List<UIIngameHero>? _buttons;

    public IReadOnlyList<UIIngameHero> HeroButtons => _buttons ??= SceneObject.GetComponentsInChildren<UIIngameHero>(includeInactive: true);

    protected override void OnEnable() => GameBroker.Subscribe(this, BattleScopes.Deck, BattleScopes.SideStarted, BattleScopes.Round);

    protected override void OnDisable() => GameBroker.Unsubscribe(this);

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        if (source is not GameManager { MainCharacter: { } main })
        {
            return;
        }
        if (scopes.Contains(BattleScopes.SideStarted))
        {
            SetSpellCards(main);
        }
        if (scopes.Contains(BattleScopes.Round))
        {
            LockSpellCards(false);
        }
        if (!scopes.Contains(BattleScopes.Deck))
        {
            return;
        }
        var cards = main.Deck?.Cards.ToList() ?? [];
        for (var i = 0; i < HeroButtons.Count; i++)
        {
            var button = HeroButtons[i];
            button.slotId = i;
            var card = i < cards.Count ? cards[i] : null;
            button.SceneObject.SetActive(true);
            button.SetHeroDeck(card);
        }
        synergyPanel?.SetTrackers(main.Synergies?.ActiveTrackers ?? []);
    }

    private void SetSpellCards(CharacterController main)
    {
        var deckIds = main.Deck?.SpellCardIds ?? [];
        var cards = SpellCardCatalog.OwnedActiveCards.Where(card => deckIds.Contains(card.SpellId)).ToList();
        for (var i = 0; i < spellCards.Length; i++)
        {
            var shown = i < cards.Count;
            spellCards[i].SceneObject.SetActive(shown);
            if (shown)
            {
                spellCards[i].SetSpellCard(cards[i].SpellDetail, this);
            }
        }
    }

    /// <summary>A fired spell card locks the bar's other spell buttons for the rest of the round.</summary>
    public void OnSpellUsed(bool used) => LockSpellCards(used);

    private void LockSpellCards(bool locked)
    {
        foreach (var card in spellCards)
        {
            card.UsedInRound(locked);
        }
    }
}
