using Engine;
using Engine.UI;
using game.heroes.models;

namespace game.heroes.cards;

/// <summary>
/// A hero card the player drags onto a deck slot. A press plays the press sound; a drag that follows the press
/// floats a copy of the card above the pointer (the card's own 3D view hides meanwhile) and the drop hands the hero to
/// the slot under the pointer. <see cref="OnBeginDragHeroHandle"/> is raised when a drag starts,
/// <see cref="OnEndDragHeroHandle"/> when the press ends and <see cref="OnEndChangeHeroHandle"/> when a drop changed
/// the deck.
/// </summary>
public sealed class UIDraggableCard : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public HeroIcon? image;
    public TextLabel? nameText;
    public UIHero3D? uIHero3D;
    public SoundPlayer? sfx;

    [NonSerialized]
    private RectTransform? _rect;
    [NonSerialized]
    private Canvas? _rootCanvas;

    public event Action OnBeginDragHeroHandle = static () => { };

    public event Action OnEndDragHeroHandle = static () => { };

    public event Action OnEndChangeHeroHandle = static () => { };

    public Hero? Hero { get; private set; }

    public RectTransform Rect => _rect ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public Canvas? RootCanvas => _rootCanvas ??= GetComponentInParent<Canvas>();

    public bool IsPressed { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>Shows the hero on the card: its icon, its name and its 3D view, each where the card has one.</summary>
    public void SetHero(Hero? hero)
    {
        Hero = hero;
        image?.Show(hero);
        if (nameText is not null)
        {
            nameText.text = hero?.Name ?? string.Empty;
        }
        uIHero3D?.SetHero(hero);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsPressed)
        {
            sfx?.Play();
        }
        IsPressed = true;
    }

    /// <summary>Starts the drag of a pressed card once; a drag without a press, or a second one, is ignored.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsPressed || IsDragging)
        {
            return;
        }
        IsDragging = true;
        CardDragState.BeginDrag(eventData, this, RootCanvas);
        uIHero3D?.SceneObject.SetActive(false);
        OnBeginDragHeroHandle();
    }

    public void OnDrag(PointerEventData eventData) => CardDragState.Drag(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        if (CardDragState.Drop(eventData))
        {
            OnEndChangeHeroHandle();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        IsDragging = false;
        uIHero3D?.SceneObject.SetActive(true);
        OnEndDragHeroHandle();
    }
}
