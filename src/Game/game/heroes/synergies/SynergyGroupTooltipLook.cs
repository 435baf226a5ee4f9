using System.Numerics;
using Engine;
using Engine.UI;
using game.heroes.collection;

namespace game.heroes.synergies;

/// <summary>
/// The group synergy tooltip's look, registered in the popup database: the synergy's icon and name, a row of the
/// counting heroes' icons (copied from a hidden template) and the group description.
/// </summary>
public static class SynergyGroupTooltipLook
{
    public const float kIconSize = 56;

    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(SynergyGroupTooltip.kTooltipName))
        {
            PopupDatabase.Register(SynergyGroupTooltip.kTooltipName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var (panel, icon, name, description) = HeroTooltipLook.Build(root, new Vector2(460, 250), withIcon: true, descriptionHeight: 90);
        var tooltip = root.AddComponent<SynergyGroupTooltip>();
        tooltip.offset = new Vector2(20, 40);
        (tooltip.synergyIcon, tooltip.nameText, tooltip.descriptionText) = (icon, name, description);
        var row = UiFactory.Element(panel, "Heroes").At(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(436, kIconSize));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 8;
        layout.childAlignment = TextAnchor.MiddleLeft;
        tooltip.heroesIconParent = row.SceneObject.Transform;
        tooltip.heroesIconTemplate = Template(panel);
    }

    /// <summary>The hidden hero icon every row entry is copied from: a round frame round the hero's portrait.</summary>
    private static HeroIconSynergyManager Template(Component panel)
    {
        var frame = UiFactory.Image(panel, "Hero icon", new Color(86, 96, 130), kIconSize / 2);
        frame.RectTransform.At(new Vector2(0, 0), Vector2.Zero, new Vector2(kIconSize, kIconSize));
        frame.raycastTarget = false;
        var icon = frame.SceneObject.AddComponent<HeroIconSynergyManager>();
        icon.heroIcon = UiFactory.Image(frame, "Portrait", Color.White, kIconSize / 2 - 4);
        icon.heroIcon.RectTransform.Fill(4, 4, 4, 4);
        icon.heroIcon.raycastTarget = false;
        frame.SceneObject.SetActive(false);
        return icon;
    }
}
