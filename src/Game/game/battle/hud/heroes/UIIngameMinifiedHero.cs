using Engine;
using Engine.UI;
using game.battle.heroes;
using game.core;
using game.heroes.cards;

namespace game.battle.hud.heroes;

/// <summary>
/// An opponent's deck card: the card's look and its in-match level, following the card's level-ups and star-ups; its
/// icon opens the card's in-match detail.
/// </summary>
public sealed class UIIngameMinifiedHero : Component
{
    public Image? classBorder;
    public Image? originBackground;
    public Image? iconImage;
    public Image? starImage;
    public Image? ratiesIcon;
    public TextLabel? ratiesTxt;
    public SceneObject? starUpNode;
    public TextLabel? levelText;
    public Button? infoButton;
    public Button? detailButton;

    public IngameHero? HeroDeck { get; private set; }

    protected override void Start()
    {
        if (infoButton is not null)
        {
            infoButton.Clicked += ShowInfoTooltip;
        }
        if (detailButton is not null)
        {
            detailButton.Clicked += ShowCardDetailClick;
        }
    }

    protected override void OnDestroy() => Unbind();

    /// <summary>Binds the card (none leaves the view unbound) and shows its look and level.</summary>
    public void SetHeroDeck(IngameHero? card)
    {
        Unbind();
        HeroDeck = card;
        if (card is null)
        {
            return;
        }
        card.OnLevelUp += OnLevelUp;
        card.OnMaxStarChanged += OnStarUp;
        UIIngameCardLook.Show(card, classBorder, originBackground, iconImage, starImage, ratiesIcon, ratiesTxt);
        starUpNode?.SetActive(false);
        SetLevel(card.Level);
    }

    /// <summary>The max-level text in yellow at the cap, else the level in white.</summary>
    public void SetLevel(int level) => HudTexts.ShowLevel(levelText, level);

    public void ShowInfoTooltip()
    {
        if (HeroDeck is { } card)
        {
            HeroDetailTooltip.Show(Transform, card);
        }
    }

    /// <summary>Opens the in-match detail of the opponent's card, paging through the opponent's deck.</summary>
    public void ShowCardDetailClick()
    {
        if (HeroDeck is { } card)
        {
            CardDetailView.Show(card, GameGlobals.OpponentDeckHeroes is { Count: > 0 } team ? team : [card], true);
        }
    }

    private void OnLevelUp(IngameHero card) => SetLevel(card.Level);

    private void OnStarUp(IngameHero card) => UIIngameCardLook.ShowStarUp(card, starImage, starUpNode);

    private void Unbind()
    {
        if (HeroDeck is { } card)
        {
            card.OnLevelUp -= OnLevelUp;
            card.OnMaxStarChanged -= OnStarUp;
        }
        HeroDeck = null;
    }
}
