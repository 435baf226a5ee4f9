using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.overlays;

namespace Showcases.UiKit;

/// <summary>The overlays showcase's tooltip: a panel with one text, placed beside its target; a tap anywhere else hides it.</summary>
public sealed class KitTooltip : BaseTooltip
{
    public const string kTooltipName = "showcase/kit-tooltip";

    public TextLabel? infoText;

    public static void Register() => PopupDatabase.Register(kTooltipName, Build);

    /// <summary>Takes the text at index 0.</summary>
    public override void SetParams(object?[] parameters) => infoText!.text = (string)parameters[0]!;

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var panel = TooltipFrame.Build(root, new Vector2(340, 110), look);
        var tooltip = root.AddComponent<KitTooltip>();
        tooltip.offset = new Vector2(24, 60);
        tooltip.infoText = UiFactory.Label(panel, "", 26, look.Text, name: "Info");
        tooltip.infoText.wrap = true;
        tooltip.infoText.RectTransform.Fill(12, 12, 8, 8);
    }
}
