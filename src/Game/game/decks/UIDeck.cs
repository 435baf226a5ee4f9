using Engine;
using game.heroes.cards;

namespace game.decks;

/// <summary>One deck as a row of hero slots; its slot buttons react to taps only while <see cref="selectable"/>.</summary>
public sealed class UIDeck : Component
{
    public bool selectable;
    public Action<UIDeckSlot> onClick = static _ => { };

    [NonSerialized]
    private List<UIDeckSlot>? _slots;

    /// <summary>The active slots under the row, in child order, found once.</summary>
    public IReadOnlyList<UIDeckSlot> Slots => _slots ??= SceneObject.GetComponentsInChildren<UIDeckSlot>();

    /// <summary>Gives slot i hero i, numbered from 1; the list holds at least one entry per slot.</summary>
    public void SetHeroes(IReadOnlyList<Hero?> heroes)
    {
        for (var i = 0; i < Slots.Count; i++)
        {
            var slot = Slots[i];
            if (slot.button is not null)
            {
                slot.button.interactable = selectable;
                slot.onClick = onClick;
            }
            slot.SetHero(heroes[i], i + 1);
        }
    }
}
