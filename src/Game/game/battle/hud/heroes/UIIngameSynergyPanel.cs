/*
 * Grows a pool of item views on demand and reuses it on each SetTrackers call, hiding surplus
 * items instead of destroying them.
 */
using Engine;
using game.effects.synergy;

namespace game.battle.hud.heroes;

/// <summary>The list of a side's active synergies: one item per tracker in list order; the arrow shows past four items.</summary>
public sealed class UIIngameSynergyPanel : Component
{
    public const int kShownWithoutArrow = 4;

    public SceneObject? container;
    public SceneObject? arrow;
    public UIIngameSynergy? itemTemplate;

    private readonly List<UIIngameSynergy> _items = new();

    public IReadOnlyList<UIIngameSynergy> Items => _items;

    public void SetTrackers(IReadOnlyList<SynergyEffectTracker> trackers)
    {
        var parent = container ?? SceneObject;
        // Without a template no item is made, so trackers beyond the existing items go
        // undisplayed, though the arrow still counts them.
        while (_items.Count < trackers.Count && itemTemplate is not null)
        {
            var item = World.Instantiate(itemTemplate.SceneObject, parent.Transform).GetComponent<UIIngameSynergy>()!;
            _items.Add(item);
        }
        // With 5 items and 3 trackers, items 3 and 4 are hidden and get no new data.
        for (var i = 0; i < _items.Count; i++)
        {
            var shown = i < trackers.Count;
            _items[i].SceneObject.SetActive(shown);
            if (shown)
            {
                _items[i].SetData(trackers[i]);
            }
        }
        arrow?.SetActive(trackers.Count > kShownWithoutArrow);
    }
}
