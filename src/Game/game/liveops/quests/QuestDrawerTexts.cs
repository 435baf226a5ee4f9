using System.Numerics;
using Engine;
using Engine.UI;

namespace game.liveops.quests;

/// <summary>The texts the two quest drawers share in their look: the caption over the quest's name and description.</summary>
public static class QuestDrawerTexts
{
    public static void Caption(Component card, string term, Color color)
    {
        var caption = UiFactory.Label(card, string.Empty, 18, color, TextAnchor.MiddleLeft, "Caption").Localized(term, upperCase: true);
        caption.bold = true;
        caption.RectTransform.At(new Vector2(0, 1), new Vector2(102, -8), new Vector2(390, 24));
    }

    /// <summary>The name and the description labels, each showing a term in the current language.</summary>
    public static (LocalizedText Name, LocalizedText Description) NameAndDescription(Component card, UiLook look)
    {
        var name = UiFactory.Label(card, string.Empty, 26, look.Text, TextAnchor.MiddleLeft, "Name");
        name.bold = true;
        name.RectTransform.At(new Vector2(0, 1), new Vector2(102, -34), new Vector2(390, 32));
        var description = UiFactory.Label(card, string.Empty, 19, look.Placeholder, TextAnchor.MiddleLeft, "Description");
        description.RectTransform.At(new Vector2(0, 1), new Vector2(102, -62), new Vector2(390, 24));
        return (name.SceneObject.AddComponent<LocalizedText>(), description.SceneObject.AddComponent<LocalizedText>());
    }
}
