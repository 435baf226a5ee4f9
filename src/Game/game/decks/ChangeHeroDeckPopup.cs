using Engine.UI;
using game.heroes.cards;
using game.heroes.synergies;
using kolra.ui.popups;
using kolra.ui.tabs;

namespace game.decks;

/// <summary>
/// The popup that puts one hero into a deck: the hero's card, which the player drags onto a slot of the deck in use,
/// above the deck tabs (which choose the deck in use), their 3D deck pages and the row of the deck in use's active
/// synergies. While the card is dragged, a deck that already holds a hero of the same kind shows only that hero in
/// colour and as a drop target; the rest turn grey until the drag ends. A tap on a slot places the hero there as a drop does. The close button, the back key and a tap
/// outside the panel close it.
/// </summary>
public sealed class ChangeHeroDeckPopup : BasePopup
{
    public const string kPopupName = "decks/change-hero";

    public UITab? uiTab;
    public UIDecks? decks;
    public UIDraggableCard? heroCard;

    /// <summary>The row of the active synergies of the deck in use.</summary>
    public UISynergies? synergies;
    public Button? closeButton;
    public List<UIChangeHeroDecks> lsDeck3D = [];
    public bool isChecked;
    public bool isGrayscale;
    public UIChangeHeroDecks? currentDeck;

    /// <summary>The hero to place; none when the parameters did not hold one.</summary>
    public Hero? Hero { get; private set; }

    /// <summary>Shows the popup for the hero in the queue (registering its look on first use).</summary>
    public static ChangeHeroDeckPopup Show(Hero hero)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            ChangeHeroDeckPopupLook.Register();
        }
        return ShowWithParams<ChangeHeroDeckPopup>(kPopupName, hero)!;
    }

    protected override void Awake()
    {
        base.Awake();
        if (heroCard is not null)
        {
            heroCard.OnBeginDragHeroHandle += CheckDuplicateHero;
            heroCard.OnEndDragHeroHandle += ResetGrayscaleHero;
        }
        if (closeButton is not null)
        {
            closeButton.Clicked += Hide;
        }
        if (decks is not null)
        {
            foreach (var deck in decks.Decks)
            {
                deck.onClick = OnSlotClicked;
            }
        }
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        Hero = parameters.Length > 0 ? parameters[0] as Hero : null;
    }

    protected override void OnShow()
    {
        base.OnShow();
        heroCard?.SetHero(Hero);
    }

    /// <summary>
    /// Once per drag: when the current deck page holds another copy of the dragged hero's kind, greys out every hero
    /// of the page but that one.
    /// </summary>
    public void CheckDuplicateHero()
    {
        if (isChecked)
        {
            return;
        }
        currentDeck = lsDeck3D.LastOrDefault(static page => page.SceneObject.Parent?.ActiveInHierarchy == true);
        var dragged = heroCard?.uIHero3D?.hero ?? heroCard?.Hero;
        if (currentDeck is not null && dragged is not null)
        {
            var kind = dragged.GetServerId;
            if (currentDeck.Views.Any(view => view.hero is { } other && other.GetServerId == kind && other.Id != dragged.Id))
            {
                isGrayscale = true;
                currentDeck.GrayOtherHeroes(kind);
            }
        }
        isChecked = true;
    }

    /// <summary>At the end of a drag, gives the greyed heroes their colours back.</summary>
    public void ResetGrayscaleHero()
    {
        if (isGrayscale)
        {
            currentDeck?.RestoreHeroes();
            isGrayscale = false;
        }
        isChecked = false;
    }

    /// <summary>Places the popup's hero in the tapped slot of the deck in use, as a drop there would.</summary>
    public void OnSlotClicked(UIDeckSlot slot)
    {
        if (Hero is not null)
        {
            CardDragState.PlaceHero(Hero, slot);
        }
    }
}
