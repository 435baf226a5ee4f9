using System.Numerics;
using Engine;
using Engine.UI;

namespace game.competition;

/// <summary>The scroll view of an end-of-match board: a vertical scroll view whose viewport fills it edge to edge, with a recycling list of rows.</summary>
public static class EndGameBoardScroll
{
    /// <summary>A vertical scroll view placed at the anchor (also its pivot) with the position and size.</summary>
    public static ScrollRect Build(Component parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var scroll = UiFactory.ScrollView(parent, "Places", vertical: true);
        scroll.GetComponent<RectTransform>()!.At(anchor, position, size);
        scroll.viewport!.Fill();
        return scroll;
    }

    /// <summary>The recycling list of the scroll view's rows, the rows apart by the spacing.</summary>
    public static RecyclingList Rows(ScrollRect scroll, float spacing)
    {
        var list = scroll.SceneObject.AddComponent<RecyclingList>();
        (list.scrollRect, list.spacing) = (scroll, spacing);
        return list;
    }
}
