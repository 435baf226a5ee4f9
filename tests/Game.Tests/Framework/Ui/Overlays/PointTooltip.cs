using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.overlays;

namespace Game.Tests.Framework.Ui.Overlays;

/// <summary>
/// A tooltip whose content is a 200 × 100 panel anchored at the middle of the screen, offset by (40, 30) from its
/// target unless the request gives another offset.
/// </summary>
internal sealed class PointTooltip : BaseTooltip
{
    public const string kName = "test/tooltip";
    public static readonly Vector2 kOffset = new(40, 30);

    public static void Register() => PopupDatabase.Register(kName, root =>
    {
        root.AddComponent<RectTransform>().Stretch();
        var popup = root.AddComponent<UiPopup>();
        popup.content = UiFactory.Image(popup, "Panel", Color.White).RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        root.AddComponent<PointTooltip>().offset = kOffset;
    });

    /// <summary>Shows a tooltip at an element of the canvas whose centre is at the screen point (top-left origin).</summary>
    public static PointTooltip ShowAt(Canvas canvas, Vector2 screenPoint, Vector2? offset = null, string name = "Target")
    {
        var target = UiFactory.Element(canvas, name);
        target.At(new Vector2(0, 1), new Vector2(screenPoint.X, -screenPoint.Y), new Vector2(20, 20));
        return (PointTooltip)ShowWithParams(kName, target.Transform, [offset ?? kOffset])!;
    }

    /// <summary>Takes the offset at index 0.</summary>
    public override void SetParams(object?[] parameters) => offset = (Vector2)parameters[0]!;
}
