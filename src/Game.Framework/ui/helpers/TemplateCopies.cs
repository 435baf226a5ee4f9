using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ui.helpers;

/// <summary>Copies of item views placed inside the containers of reward, shop and unlock widgets.</summary>
public static class TemplateCopies
{
    /// <summary>A shown copy of <paramref name="template"/> under <paramref name="container"/>, at its origin in unit scale.</summary>
    public static SceneObject PlaceCopy(SceneObject template, SceneObject container)
    {
        var copy = World.Instantiate(template, container.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        if (copy.GetComponent<RectTransform>() is { } rect)
        {
            rect.anchoredPosition = Vector2.Zero;
        }
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Hides <paramref name="copy"/> at once and destroys it at the end of the frame; nothing for none.</summary>
    public static void Discard(SceneObject? copy)
    {
        if (copy.IsAlive())
        {
            copy.SetActive(false);
            World.Destroy(copy);
        }
    }
}
