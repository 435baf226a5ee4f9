/*
 * Registers a builder for the CGC tooltip under its popup name, and the builder assembles the
 * frame, title, line column and line template. `CGCTooltip` later copies the template into the
 * column, one copy per tier.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.overlays;

namespace game.lobby.tooltips;

/// <summary>The CGC tooltip's look: a title over a column for the tier lines, with the hidden line template beside it.</summary>
public static class CGCTooltipLook
{
    public const string kTitle = "CGC tiers";
    public const float kLineHeight = 28;

    /// <summary>
    /// `CGCTooltip.Show` calls this before each show, so the name is known by then; the check keeps
    /// later calls from registering again.
    /// </summary>
    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(CGCTooltip.kTooltipName))
        {
            PopupDatabase.Register(CGCTooltip.kTooltipName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var panel = TooltipFrame.Build(root, new Vector2(380, 380), look);
        var tooltip = root.AddComponent<CGCTooltip>();
        tooltip.offset = new Vector2(20, 60);
        var title = UiFactory.Label(panel, kTitle, 26, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(340, 34));
        var lines = UiFactory.Element(panel, "Lines");
        lines.Fill(left: 16, right: 16, top: 46, bottom: 8);
        var layout = lines.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.childAlignment = TextAnchor.UpperLeft;
        layout.childControlWidth = true;
        // This column must start without children: `OnShow` takes any child as a sign that the
        // lines are already built. The template is therefore parented to the panel.
        tooltip.textDetailParent = lines.SceneObject.Transform;
        var template = UiFactory.Label(panel, string.Empty, 22, look.Text, TextAnchor.MiddleLeft, "Tier line");
        template.RectTransform.sizeDelta = new Vector2(340, kLineHeight);
        tooltip.textTemplate = template.SceneObject.AddComponent<LocalizedText>();
        tooltip.textTemplate.term = CGCTooltip.kLineTerm;
        // Keeps the bare template out of sight; `OnShow` activates each copy.
        template.SceneObject.SetActive(false);
    }
}
