using System.Diagnostics.CodeAnalysis;
using Engine;
using Engine.UI;
using game.battle.heroes;

namespace game.battle.hud.heroes;

/// <summary>
/// What the deck buttons and the opponent's minified cards share: the card's look, its level text, the star-up mark
/// that a star-up of the bound card shows, an info button that opens the card's tooltip and an icon that opens the
/// card's in-match detail.
/// </summary>
public abstract class UIIngameCard : Component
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

    public void ShowInfoTooltip()
    {
        if (HeroDeck is { } card)
        {
            HeroDetailTooltip.Show(Transform, card);
        }
    }

    public abstract void ShowCardDetailClick();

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

    /// <summary>
    /// Unbinds the card before and binds <paramref name="card"/>, when there is one: follows its level-ups and star-ups
    /// and shows its look with the star-up mark hidden. True when a card is bound.
    /// </summary>
    protected bool Bind([NotNullWhen(true)] IngameHero? card)
    {
        Unbind();
        HeroDeck = card;
        if (card is null)
        {
            return false;
        }
        card.OnLevelUp += OnLevelUp;
        card.OnMaxStarChanged += OnStarUp;
        UIIngameCardLook.Show(card, classBorder, originBackground, iconImage, starImage, ratiesIcon, ratiesTxt);
        starUpNode?.SetActive(false);
        return true;
    }

    /// <summary>A level-up of the bound card.</summary>
    protected abstract void OnLevelUp(IngameHero card);

    protected void Unbind()
    {
        if (HeroDeck is { } card)
        {
            card.OnLevelUp -= OnLevelUp;
            card.OnMaxStarChanged -= OnStarUp;
        }
        HeroDeck = null;
    }

    private void OnStarUp(IngameHero card) => UIIngameCardLook.ShowStarUp(card, starImage, starUpNode);
}
