using Engine;
using Engine.UI;

namespace kolra.ui.navigation;

/// <summary>A button that leads to the navigation of <see cref="navigationId"/>; an id of 0 or less does nothing.</summary>
public class UINavigation : Component
{
    public NavigationId navigationId;
    public Button? navigationButton;

    protected override void Awake()
    {
        if (navigationButton is not null)
        {
            navigationButton.Clicked += OnNavigationClicked;
        }
    }

    private void OnNavigationClicked()
    {
        if (navigationId.id > 0)
        {
            NavigationHandler.Ins.DoNavigate(navigationId.id);
        }
    }
}
