using System.Numerics;
using Engine;
using Engine.UI;
using game.decks;
using game.playerdata;
using kolra;
using kolra.userdata;

namespace game.heroes.cards;

/// <summary>
/// The one hero card drag of a world: the copy of the card that floats above the pointer and the deck slot under
/// the pointer (set and cleared by the slots). A drop on a slot puts the dragged hero into the deck in use in that
/// slot's place.
/// </summary>
public sealed class CardDragState
{
    /// <summary>How far above the pointer the copy floats.</summary>
    public const float kLift = 100;

    private RectTransform? _dragLayer;
    private UIDraggableCard? _draggedCard;
    private UIDeckSlot? _targetSlot;
    private Canvas? _dragCanvas;

    /// <summary>The parent of the copy: the card's own parent rectangle.</summary>
    public static RectTransform? dragLayer { get => Current._dragLayer; private set => Current._dragLayer = value; }

    /// <summary>The copy under the pointer; none while no drag runs.</summary>
    public static UIDraggableCard? draggedCard { get => Current._draggedCard; private set => Current._draggedCard = value; }

    /// <summary>The slot under the pointer during a drag; none otherwise.</summary>
    public static UIDeckSlot? targetSlot { get => Current._targetSlot; set => Current._targetSlot = value; }

    public static Canvas? dragCanvas { get => Current._dragCanvas; private set => Current._dragCanvas = value; }

    private static CardDragState Current => World.Require().State<CardDragState>();

    /// <summary>Makes the copy of the card under its parent, catching no pointer rays, floating above the pointer.</summary>
    public static void BeginDrag(PointerEventData eventData, UIDraggableCard? card, Canvas? canvas)
    {
        if (card is null)
        {
            return;
        }
        dragCanvas = canvas;
        dragLayer = card.Rect.ParentRect;
        var copy = World.Instantiate(card, dragLayer?.Transform);
        copy.SceneObject.Name = card.Name + " (dragged)";
        foreach (var graphic in copy.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.raycastTarget = false;
        }
        var rect = copy.Rect;
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = card.Rect.Size;
        copy.SetHero(card.Hero);
        draggedCard = copy;
        Follow(eventData.position);
    }

    /// <summary>Moves the copy with the pointer.</summary>
    public static void Drag(PointerEventData eventData)
    {
        if (draggedCard is not null)
        {
            Follow(eventData.position);
        }
    }

    /// <summary>
    /// Ends the drag: with a slot under the pointer the dragged hero takes that slot's hero's place in the deck in
    /// use. The copy goes either way. True when the deck changed.
    /// </summary>
    public static bool Drop(PointerEventData eventData)
    {
        var copy = draggedCard;
        if (copy is null)
        {
            return false;
        }
        var slot = targetSlot;
        var placed = slot is not null && copy.Hero is { } hero && PlaceHero(hero, slot);
        slot?.EndHover();
        World.Destroy(copy.SceneObject);
        draggedCard = null;
        targetSlot = null;
        return placed;
    }

    /// <summary>
    /// Swaps the hero with the slot's hero in the deck in use; a hero whose kind the deck does not hold yet reports
    /// the deck-change game action once. False, changing nothing, when the slot shows no hero.
    /// </summary>
    public static bool PlaceHero(Hero hero, UIDeckSlot slot)
    {
        if (slot.Hero is not { } slotHero)
        {
            return false;
        }
        var save = UserSaveData.Ins;
        var deck = save.UsingDeck;
        var kind = hero.GetServerId;
        if (!deck.heroIds.Contains(hero.Id) && !deck.OwnedHeroes.Any(owned => owned?.GetServerId == kind))
        {
            CoreHandler.DoAction(GameActionIds.ChangeDeck(), 1);
        }
        save.DoSwapHero(hero.Id, slotHero.Id);
        return true;
    }

    /// <summary>Puts the copy's centre <see cref="kLift"/> above the pointer, in the drag layer's space.</summary>
    private static void Follow(Vector2 pointer)
    {
        var rect = draggedCard!.Rect;
        if (rect.ParentRect is not { } parent || !parent.ScreenPointToLocalPoint(pointer, out var local))
        {
            return;
        }
        var anchorPoint = (rect.anchorMin - parent.pivot) * parent.Size;
        rect.anchoredPosition = local - anchorPoint + new Vector2(0, kLift);
    }
}
