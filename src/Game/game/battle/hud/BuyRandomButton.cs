using Engine;
using Engine.UI;
using game.battle.broker;
using game.shop.currencies;

namespace game.battle.hud;

/// <summary>
/// The buy button: buys a deck-drawn hero into a random free slot at the deck's current price. It is usable while the
/// main side's gold covers the price and a slot is free; the price shows red while the gold does not cover it.
/// </summary>
public sealed class BuyRandomButton : Component
{
    public TextLabel? buyCostText;
    public Button? button;

    /// <summary>The grey looks shown while nothing can be bought.</summary>
    public List<SceneObject> effects = new();

    public bool CanBuy { get; private set; }

    protected override void Start()
    {
        if (button is not null)
        {
            button.Clicked += () => Buy();
        }
    }

    protected override void OnEnable()
    {
        GameBroker.SubscribeAction(BattleScopes.Gold, Refresh, callNow: false);
        GameBroker.SubscribeAction(BattleScopes.Slot, Refresh, callNow: true);
    }

    protected override void OnDisable()
    {
        GameBroker.UnsubscribeAction(BattleScopes.Gold, Refresh);
        GameBroker.UnsubscribeAction(BattleScopes.Slot, Refresh);
    }

    /// <summary>Buys when usable; true when a hero was bought, and then the gold burst plays at the button.</summary>
    public bool Buy()
    {
        if (!CanBuy || GameBroker.BuyRandomHero() != 1)
        {
            return false;
        }
        if (button is not null)
        {
            CurrencyParticle.PlayGoldAt(button.Transform);
        }
        return true;
    }

    public void Refresh(GameManager manager)
    {
        if (manager.MainCharacter is not { Deck: { } deck } main)
        {
            return;
        }
        int cost = deck.Cost;
        CanBuy = main.Gold >= cost && main.HasFreeSlot;
        if (buyCostText is not null)
        {
            buyCostText.text = HudTexts.Number(cost);
            buyCostText.color = main.Gold < cost ? HudTexts.s_red : HudTexts.s_white;
        }
        if (button is not null)
        {
            button.interactable = CanBuy;
        }
        foreach (var effect in effects)
        {
            effect.SetActive(!CanBuy);
        }
    }
}
