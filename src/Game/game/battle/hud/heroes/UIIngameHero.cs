using Engine;
using Engine.UI;
using game.battle.board;
using game.battle.broker;
using game.battle.heroes;
using game.heroes.cards;
using game.shop.currencies;

namespace game.battle.hud.heroes;

/// <summary>
/// One deck card button of the bar: the card's look, its in-match level and the price of the next level-up; its icon
/// opens the card's in-match detail. The level-up button is usable while the main side has a hero on its board, the
/// gold covers the price, the card is below the level cap and level-ups are allowed; the card looks grey while none
/// of its heroes stands on the board.
/// </summary>
public sealed class UIIngameHero : UIIngameCard
{
    public TextLabel? levelUpCostText;
    public Button? levelUpButton;

    /// <summary>The grey looks shown on the level-up button while it cannot level.</summary>
    public List<SceneObject> levelUpEffects = new();

    /// <summary>The grey looks shown on the card while none of its heroes is on the board.</summary>
    public List<SceneObject> cardEffects = new();

    public bool allowLevelUp = true;
    public int slotId;
    public int level;
    public int levelUpCost;
    public bool enoughMoneyLvlUp;
    public bool maxLevel;
    public bool haveHero;

    private bool _subscribed;

    public CharacterController? mainCharacter { get; private set; }

    protected override void Start()
    {
        if (levelUpButton is not null)
        {
            levelUpButton.Clicked += LevelUpHero;
        }
        base.Start();
    }

    protected override void OnDisable()
    {
        Unbind();
        RemoveActions();
    }

    /// <summary>Binds the card (none leaves the button unbound): its look, level, price and the gold, slot and merge updates.</summary>
    public void SetHeroDeck(IngameHero? card)
    {
        if (!Bind(card))
        {
            RemoveActions();
            return;
        }
        if (!_subscribed)
        {
            _subscribed = true;
            GameBroker.SubscribeAction(BattleScopes.Gold, OnGoldUpdated, callNow: true);
            GameBroker.SubscribeAction(BattleScopes.Slot, OnSlotUpdated, callNow: true);
            GameBroker.SubscribeAction(BattleScopes.HeroMerged, OnHeroMerged, callNow: true);
        }
        else
        {
            Refresh();
        }
        UpdateLevel(card);
    }

    /// <summary>Level, price and the texts: the max-level text in yellow at the cap, else the level and the price, red when it is not affordable.</summary>
    public void UpdateLevel(IngameHero card)
    {
        level = card.Level;
        levelUpCost = card.NextLevelCost;
        enoughMoneyLvlUp = Main?.Gold >= levelUpCost;
        maxLevel = level == Hero.MaxLevel;
        if (maxLevel)
        {
            SetText(levelText, HudTexts.MaxLevel, HudTexts.s_yellow);
            SetText(levelUpCostText, HudTexts.MaxLevel, HudTexts.s_yellow);
        }
        else
        {
            SetText(levelText, HudTexts.Level(level), HudTexts.s_white);
            SetText(levelUpCostText, HudTexts.Number(levelUpCost), CostColor);
        }
        UpdateLevelButton();
    }

    public bool CanLevel => Main is { Heroes.Count: > 0 } && enoughMoneyLvlUp && !maxLevel && allowLevelUp;

    public void UpdateLevelButton()
    {
        var canLevel = CanLevel;
        if (levelUpButton is not null)
        {
            levelUpButton.interactable = canLevel;
        }
        foreach (var effect in levelUpEffects)
        {
            effect.SetActive(!canLevel);
        }
        if (!maxLevel && levelUpCostText is not null)
        {
            levelUpCostText.color = CostColor;
        }
    }

    /// <summary>The level-up button's click: when the button is usable the gold burst plays at it and the main side levels the card.</summary>
    public void LevelUpHero()
    {
        if (HeroDeck is { } card && CanLevel)
        {
            if (levelUpButton is not null)
            {
                CurrencyParticle.PlayGoldAt(levelUpButton.Transform);
            }
            GameBroker.UpgradeHeroCard(card.HeroId);
        }
    }

    /// <summary>Opens the in-match detail of the card, paging through the main side's deck.</summary>
    public override void ShowCardDetailClick()
    {
        if (HeroDeck is { } card)
        {
            CardDetailView.Show(card, Main?.Deck?.Heroes ?? [card], false);
        }
    }

    private CharacterController? Main => mainCharacter ?? GameManager.Current?.MainCharacter;

    private Color CostColor => enoughMoneyLvlUp ? HudTexts.s_white : HudTexts.s_red;

    private void OnGoldUpdated(GameManager manager)
    {
        mainCharacter = manager.MainCharacter;
        if (HeroDeck is not { } card)
        {
            return;
        }
        enoughMoneyLvlUp = Main?.Gold >= card.NextLevelCost;
        UpdateLevelButton();
    }

    private void OnSlotUpdated(GameManager manager) => RefreshHaveHero(manager.MainCharacter);

    private void OnHeroMerged(GameManager manager) => RefreshHaveHero(manager.MainCharacter);

    private void Refresh()
    {
        if (GameManager.Current is { } manager)
        {
            OnGoldUpdated(manager);
            RefreshHaveHero(manager.MainCharacter);
        }
    }

    private void RefreshHaveHero(CharacterController? main)
    {
        if (HeroDeck is not { } card)
        {
            return;
        }
        haveHero = main is not null && main.HeroesById.TryGetValue(card.HeroId, out var heroes) && heroes.Count > 0;
        foreach (var effect in cardEffects)
        {
            effect.SetActive(!haveHero);
        }
        UpdateLevelButton();
    }

    protected override void OnLevelUp(IngameHero card) => UpdateLevel(card);

    private void RemoveActions()
    {
        if (!_subscribed)
        {
            return;
        }
        _subscribed = false;
        GameBroker.UnsubscribeAction(BattleScopes.Gold, OnGoldUpdated);
        GameBroker.UnsubscribeAction(BattleScopes.Slot, OnSlotUpdated);
        GameBroker.UnsubscribeAction(BattleScopes.HeroMerged, OnHeroMerged);
    }

    private static void SetText(TextLabel? label, string text, Color color)
    {
        if (label is not null)
        {
            label.text = text;
            label.color = color;
        }
    }
}
