using Engine;
using Engine.UI;

namespace kolra.ui.tabs;

/// <summary>The content shown while its tab label is selected.</summary>
public sealed class UITabContent : Component
{
    private RectTransform? _rect;

    public RectTransform Rect => _rect ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public void Show(bool show) => SceneObject.SetActive(show);
}
