using Engine;
using Engine.UI;
using game.battle.broker;
using game.battle.hud;
using game.shop.currencies;

namespace game.battle.modes.tutorial;

/// <summary>
/// The buy button of the tutorial's deck bar: it buys the deck card at <see cref="heroIdx"/> (deck order) into a
/// random free slot. It is usable while the tutorial allows buying and the main side's gold covers the price with a
/// slot free; the price shows red while the gold does not cover it, and the grey look shows only while the button
/// is not affordable (the tutorial's permission does not grey it).
/// </summary>
public sealed class BuyRandomButtonTutorial : Component
{
    public TextLabel? buyCostText;
    public Button? button;

    /// <summary>The grey looks shown while nothing can be bought.</summary>
    public List<SceneObject> effects = new();

    /// <summary>The deck position the next purchase takes.</summary>
    public int heroIdx;

    /// <summary>The tutorial's permission to buy.</summary>
    public bool allowed;

    public bool affordable;

    public bool Interactable => affordable && allowed;

    private Button? _bound;

    /// <summary>The click is bound on activation, so before a tutorial step shown with the screen binds its own press handler.</summary>
    protected override void OnEnable()
    {
        _bound = button;
        if (_bound is not null)
        {
            _bound.Clicked += Buy;
        }
        GameBroker.SubscribeAction(BattleScopes.Gold, Refresh, callNow: false);
        GameBroker.SubscribeAction(BattleScopes.Slot, Refresh, callNow: true);
    }

    protected override void OnDisable()
    {
        if (_bound is not null)
        {
            _bound.Clicked -= Buy;
            _bound = null;
        }
        GameBroker.UnsubscribeAction(BattleScopes.Gold, Refresh);
        GameBroker.UnsubscribeAction(BattleScopes.Slot, Refresh);
    }

    /// <summary>
    /// The main side buys the card at <see cref="heroIdx"/> when its gold covers the price and a slot is free; the
    /// gold burst plays at the button whether or not a hero was placed.
    /// </summary>
    public void Buy()
    {
        if (GameManager.Current?.MainCharacter?.Deck?.GetCardAt(heroIdx) is { } card)
        {
            GameBroker.SummonHero(card.HeroId);
        }
        if (button is not null)
        {
            CurrencyParticle.PlayGoldAt(button.Transform);
        }
    }

    public void Refresh(GameManager manager)
    {
        if (manager.MainCharacter is not { Deck: { } deck } main)
        {
            return;
        }
        int cost = deck.Cost;
        affordable = main.Gold >= cost && main.HasFreeSlot;
        if (buyCostText is not null)
        {
            buyCostText.text = HudTexts.Number(cost);
            buyCostText.color = main.Gold < cost ? HudTexts.s_red : HudTexts.s_white;
        }
        UpdateInteractable();
        foreach (var effect in effects)
        {
            effect.SetActive(!affordable);
        }
    }

    public void SetAllowed(bool allowed)
    {
        this.allowed = allowed;
        UpdateInteractable();
    }

    private void UpdateInteractable()
    {
        if (button is not null)
        {
            button.interactable = Interactable;
        }
    }
}
