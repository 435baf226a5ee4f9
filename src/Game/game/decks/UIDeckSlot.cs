using System.Globalization;
using Engine;
using Engine.UI;
using game.heroes;
using game.heroes.cards;
using kolra.userdata;
using kolra.userdata.items;

namespace game.decks;

/// <summary>
/// One hero slot of a deck row: the hero's icon, kept up to date from the inventory scope of the hero's detail id,
/// an optional button whose tap reaches <see cref="onClick"/>, and the drop target of a dragged hero card. While a
/// card hovers over it the slot glows (<see cref="duringChangeEffect"/>); when a drop replaces its hero it plays
/// <see cref="changedEffect"/> with its sound.
/// </summary>
public sealed class UIDeckSlot : Component, IPointerEnterHandler, IPointerExitHandler
{
    public HeroIcon? image;
    public Button? button;
    public TextLabel? classText;
    public UISlotEffect? duringChangeEffect;
    public UISlotEffect? changedEffect;
    public Action<UIDeckSlot> onClick = static _ => { };
    public bool isDropTarget;

    [NonSerialized]
    private string? _observedScope;
    [NonSerialized]
    private Action<BaseUserData>? _onInventory;

    public Hero? Hero { get; private set; }

    /// <summary>The slot's number, from 1.</summary>
    public int Index { get; private set; }

    protected override void Awake()
    {
        if (button is not null)
        {
            button.Clicked += () => onClick(this);
        }
        duringChangeEffect?.SceneObject.SetActive(false);
    }

    protected override void Start() => changedEffect?.Stop();

    /// <summary>
    /// Shows the hero as slot <paramref name="index"/>. A different hero dropped on the slot plays the change effect.
    /// The slot stops observing the inventory for the hero it showed and observes it for the new one.
    /// </summary>
    public void SetHero(Hero? hero, int index)
    {
        if (Hero is not null)
        {
            StopObserving();
            if (hero?.Id != Hero.Id && isDropTarget)
            {
                changedEffect?.Play();
            }
        }
        Hero = hero;
        Index = index;
        if (hero is null)
        {
            image?.Show(null);
            return;
        }
        _onInventory ??= _ => image?.Show(Hero);
        _observedScope = hero.DetailId.ToString(CultureInfo.InvariantCulture);
        UserInventory.Ins.Subscribe(_observedScope, _onInventory, true);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (CardDragState.draggedCard is null)
        {
            return;
        }
        CardDragState.targetSlot = this;
        if (duringChangeEffect is not null && !duringChangeEffect.SceneObject.ActiveSelf)
        {
            duringChangeEffect.SceneObject.SetActive(true);
            isDropTarget = true;
        }
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (CardDragState.targetSlot == this)
        {
            CardDragState.targetSlot = null;
        }
        EndHover();
    }

    /// <summary>Hides the hover glow and stops being the drop target.</summary>
    public void EndHover()
    {
        if (duringChangeEffect is not null && duringChangeEffect.SceneObject.ActiveSelf)
        {
            duringChangeEffect.SceneObject.SetActive(false);
            isDropTarget = false;
        }
    }

    protected override void OnDestroy() => StopObserving();

    private void StopObserving()
    {
        if (_observedScope is not null && _onInventory is not null)
        {
            LocalData.Get<UserInventory>()?.Unsubscribe(_observedScope, _onInventory);
        }
        _observedScope = null;
    }
}
