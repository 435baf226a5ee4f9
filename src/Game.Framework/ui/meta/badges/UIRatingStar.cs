using Engine;
using Engine.UI;

namespace kolra.ui.meta.badges;

/// <summary>One star of a rating picker: its value, and the lit star shown when the rating reaches it. The button on its object raises <see cref="OnClick"/> with the value.</summary>
public class UIRatingStar : Component
{
    public int star;
    public SceneObject? starNode;

    public event Action<int> OnClick = static _ => { };

    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.Clicked += () => OnClick(star);
        }
    }
}
