using Engine.UI;
using kolra.ui.tabs;

namespace kolra.ui.navigation;

/// <summary>A tab bar whose tab items are its direct children; a navigation to one presses its tab as the player would.</summary>
public class NavigationTabHandler : NavigationBaseHandler
{
    public override void FocusChild(RectTransform rect) => rect.GetComponent<UITabItem>()?.button?.Click();

    protected override void RefreshTargets() => ListChildren(SceneObject);
}
