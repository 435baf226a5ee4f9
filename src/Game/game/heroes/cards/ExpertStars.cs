using Engine;
using Engine.UI;

namespace game.heroes.cards;

/// <summary>
/// The star row of the hero cards: star k (from 1, the k-th child image of the row) takes the transcended colour up
/// to the card's transcendence, the evolved colour up to its evolution and the empty colour beyond.
/// </summary>
public static class ExpertStars
{
    public static Color ColorOf(int star, int expert, int hyperExpert, Color hyperExpertColor, Color expertColor, Color noExpertColor) =>
        star <= hyperExpert ? hyperExpertColor : star <= expert ? expertColor : noExpertColor;

    public static void Paint(Transform? row, int expert, int hyperExpert, Color hyperExpertColor, Color expertColor, Color noExpertColor)
    {
        if (row is null)
        {
            return;
        }
        for (var i = 0; i < row.ChildCount; i++)
        {
            if (row.GetChild(i).SceneObject.GetComponent<Image>() is { } star)
            {
                star.color = ColorOf(i + 1, expert, hyperExpert, hyperExpertColor, expertColor, noExpertColor);
            }
        }
    }
}
