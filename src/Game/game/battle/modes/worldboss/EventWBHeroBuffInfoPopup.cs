using Engine.UI;
using game.battle.spells;
using game.core;
using kolra.ui.popups;

namespace game.battle.modes.worldboss;

/// <summary>
/// The buffs of the world boss event heroes: a card of each event hero, and the spells a deck holding the shown
/// number of event heroes (five) is given; when the buff tiers stop short of five, the highest tier present is shown.
/// </summary>
public sealed class EventWBHeroBuffInfoPopup : BasePopup
{
    public const string kPopupName = "world-boss/hero-buffs";

    public WorldBossHeroBuffConfig? HeroBuffConfig;
    public WorldBossModeConfig? modeConfig;
    public int shownTier = 5;
    public UIWorldBossSpell[] uiSpells = [];
    public HeroCardBuff[] heroCards = [];
    public Button? closeButton;

    /// <summary>Shows the popup through the popup queue (registering its look on first use).</summary>
    public static EventWBHeroBuffInfoPopup? Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            EventWBHeroBuffInfoPopupLook.Register();
        }
        return Show<EventWBHeroBuffInfoPopup>(kPopupName);
    }

    protected override void Start()
    {
        if (closeButton is not null)
        {
            closeButton.Clicked += Hide;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        var config = modeConfig = GameConfig.Ins?.worldBossMode ?? new WorldBossModeConfig();
        for (var i = 0; i < heroCards.Length; i++)
        {
            heroCards[i].SceneObject.SetActive(i < config.heroBuffEvent.Count);
            if (i < config.heroBuffEvent.Count)
            {
                heroCards[i].SetHero(config.heroBuffEvent[i]);
            }
        }
        var tiers = config.heroBuffUniqueConfig;
        HeroBuffConfig = tiers.Count == 0 ? null : tiers[Math.Min(shownTier, tiers.Count) - 1];
        var spells = HeroBuffConfig?.heroBuffs ?? [];
        for (var i = 0; i < uiSpells.Length; i++)
        {
            uiSpells[i].SceneObject.SetActive(i < spells.Count);
            if (i < spells.Count)
            {
                uiSpells[i].SetUp(spells[i]);
            }
        }
    }
}
