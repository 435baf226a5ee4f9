using System.Numerics;
using Engine;
using Engine.UI;

namespace game.heroes.collection;

/// <summary>
/// The button that opens and closes the filter panel under the hero grid: opening raises the grid's lower edge to
/// <see cref="showPosition"/> and slides the panel in by <see cref="showAnim"/>, closing lowers the edge to the bottom
/// and slides the panel out by <see cref="hideAnim"/>, hiding it once that ends. Without an animation the panel shows
/// or hides at once. The panel starts closed.
/// </summary>
public sealed class HeroInventoryControlNode : Component
{
    public Button? filterButton;
    public RecyclingGrid? osa;
    public RectTransform? inventoryNode;
    public SceneObject? filterPanel;
    public UiTweenAnimation? showAnim;
    public UiTweenAnimation? hideAnim;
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
        if (hideAnim is not null)
        {
            hideAnim.onComplete += HideClosedPanel;
        }
    }

    protected override void OnDestroy()
    {
        if (hideAnim is not null)
        {
            hideAnim.onComplete -= HideClosedPanel;
        }
    }

    public void ToggleFilterPanel()
    {
        if (inventoryNode is not null)
        {
            inventoryNode.offsetMin = new Vector2(inventoryNode.offsetMin.X, panelClosed ? showPosition : 0);
        }
        panelClosed = !panelClosed;
        if (!panelClosed)
        {
            filterPanel?.SetActive(true);
            showAnim?.Restart();
        }
        else if (hideAnim is { IsActiveAndEnabled: true })
        {
            hideAnim.Restart();
        }
        else
        {
            HideClosedPanel();
        }
        osa?.Refresh();
    }

    private void HideClosedPanel()
    {
        if (panelClosed)
        {
            filterPanel?.SetActive(false);
        }
    }
}
