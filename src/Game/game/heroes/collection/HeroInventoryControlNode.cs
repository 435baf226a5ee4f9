using System.Numerics;
using Engine;
using Engine.UI;

namespace game.heroes.collection;

/// <summary>
/// The button that opens and closes the filter panel under the hero grid: opening raises the grid's lower edge to
/// <see cref="showPosition"/> and shows the panel, closing lowers the edge to the bottom and hides it. The panel
/// starts closed.
/// </summary>
public sealed class HeroInventoryControlNode : Component
{
    public Button? filterButton;
    public RecyclingGrid? osa;
    public RectTransform? inventoryNode;
    public SceneObject? filterPanel;
    public float showPosition;
    public bool panelClosed;

    protected override void Awake()
    {
        panelClosed = true;
        filterPanel?.SetActive(false);
        if (filterButton is not null)
        {
            filterButton.Clicked += ToggleFilterPanel;
        }
    }

    public void ToggleFilterPanel()
    {
        if (inventoryNode is not null)
        {
            inventoryNode.offsetMin = new Vector2(inventoryNode.offsetMin.X, panelClosed ? showPosition : 0);
        }
        panelClosed = !panelClosed;
        filterPanel?.SetActive(!panelClosed);
        osa?.Refresh();
    }
}
