using System.Numerics;
using Engine;
using Engine.UI;
using kolra.meta.progress.roads;
using kolra.util;

namespace Game.Tests.Progress;

using kolra;

/// <summary>
/// Two stat progress roads of one stat in the default road look, one above the other: the road on view holders
/// (upright, or sideways in a row over a bar filling from the left) and the road of cells.
/// </summary>
public sealed class StatProgressRoadsScene
{
    public const float kViewHeight = 420;

    public const float kSidewaysViewHeight = 330;

    private StatProgressRoadsScene(Canvas canvas, int statId, bool sidewaysHolder)
    {
        var background = UiFactory.Image(canvas, "Background", new Color(22, 28, 46));
        background.RectTransform.Fill();
        var holderColumn = Column(background, "Road on view holders", 310);
        Holder = sidewaysHolder
            ? StatProgressRoadLook.SidewaysHolderRoad(holderColumn, statId, 46, kSidewaysViewHeight)
            : StatProgressRoadLook.HolderRoad<UIStatProgress>(holderColumn, statId, 46, kViewHeight);
        Cells = StatProgressRoadLook.CellRoad(Column(background, "Road of cells", -310), statId, 46, kViewHeight);
    }

    public UIUserProgressorRecycleList Holder { get; }

    public UIUserProgressorScroller Cells { get; }

    public static StatProgressRoadsScene Build(int statId, bool sidewaysHolder = false) =>
        new(UiFactory.Canvas("Stat progress roads"), statId, sidewaysHolder);

    /// <summary>The step nodes a road shows now, by step id.</summary>
    public static Dictionary<int, UIStatProgress> Shown(UIStatProgressRoad road) => road.list!.ActiveCells.Values
        .Select(static cell => cell is ProgressDetailViewHolder holder ? holder.UIProgressNode : cell as UIStatProgress)
        .Where(static node => node?.Detail is not null)
        .ToDictionary(static node => node!.Detail!.id, static node => node!);

    private static RectTransform Column(Image parent, string title, float y)
    {
        var column = UiFactory.Element(parent, title).At(new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(680, 560));
        var label = UiFactory.Label(column, title, 28, UiLook.Default.Header, TextAnchor.MiddleCenter, "Title");
        label.bold = true;
        label.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(680, 40));
        return column;
    }
}
