using Engine;
using Engine.UI;

namespace game.heroes.collection;

/// <summary>
/// An entry of the inventory's treasure list: at creation its use button, when set, is bound to <see cref="OnUse"/>,
/// which does nothing here; what the button opens beyond it is bound by the entry's layout.
/// </summary>
public class InventoryTreasuresItems : Component
{
    public Button? useBtn;

    protected override void Awake()
    {
        if (useBtn is not null)
        {
            useBtn.Clicked += OnUse;
        }
    }

    /// <summary>The use button was pressed.</summary>
    protected virtual void OnUse()
    {
    }
}
