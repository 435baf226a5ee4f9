using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.collection;
using game_service.records;
using kolra.ui.overlays;
using kolra.userdata.heroes;

namespace game.shop.heroshop;

/// <summary>
/// The small card of one shop hero, shown at a target: the hero's name, portrait, class and origin icons, the target
/// mode of the hero's definition in its colour, and the record's equipment and rune slots (an unknown id leaves its
/// slot empty in a white frame). No backgrounds and no rarity label.
/// </summary>
public sealed class HeroShopTooltip : BaseTooltip
{
    public const string kTooltipName = "shop/hero-tooltip";

    private const float kSlot = 30;

    /// <summary>The reduced card the tooltip fills: name, portrait, class and origin icons, target text and slots.</summary>
    public HeroesCardManager display = null!;

    /// <summary>The hero shown, from the show parameters.</summary>
    public RemoteHeroData? heroData;

    public static HeroShopTooltip? Show(Transform target, RemoteHeroData data)
    {
        if (!PopupDatabase.Contains(kTooltipName))
        {
            PopupDatabase.Register(kTooltipName, Build);
        }
        return ShowWithParams(kTooltipName, target, [data]) as HeroShopTooltip;
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        heroData = parameters.Length > 0 ? parameters[0] as RemoteHeroData : null;
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (heroData is not { } data)
        {
            return;
        }
        display.ShowForSale(data);
        if (display.targetTypeText is { } target)
        {
            var mode = HeroDetail.FindByServerId(data.heroId).TargetType;
            target.text = GameGlobals.TargetModeText(mode);
            target.color = GameConfig.Ins?.FindTargetTypeColor(mode)?.colorType ?? Color.White;
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var panel = TooltipFrame.Build(root, new Vector2(380, 170), look);
        var tooltip = root.AddComponent<HeroShopTooltip>();
        tooltip.offset = new Vector2(20, 120);
        var holder = UiFactory.Element(panel, "Hero");
        holder.Fill();
        var display = holder.SceneObject.AddComponent<HeroesCardManager>();
        display.heroImg = Picture(holder, "Portrait", new Vector2(10, -10), new Vector2(96, 96));
        display.heroText = UiFactory.Label(holder, string.Empty, 26, look.Header, TextAnchor.MiddleLeft, "Name");
        display.heroText.bold = true;
        display.heroText.RectTransform.At(new Vector2(0, 1), new Vector2(116, -10), new Vector2(250, 34));
        display.classIcon = Picture(holder, "Class icon", new Vector2(116, -50), new Vector2(30, 30));
        display.originIcon = Picture(holder, "Origin icon", new Vector2(152, -50), new Vector2(30, 30));
        display.targetTypeText = UiFactory.Label(holder, string.Empty, 20, Color.White, TextAnchor.MiddleLeft, "Target mode");
        display.targetTypeText.RectTransform.At(new Vector2(0, 1), new Vector2(192, -50), new Vector2(176, 30));
        (display.item1, display.item2, display.item3) = (Slot(holder, "Equipment 1", 0), Slot(holder, "Equipment 2", 1), Slot(holder, "Equipment 3", 2));
        (display.rune1, display.rune2, display.rune3) = (Slot(holder, "Rune 1", 3), Slot(holder, "Rune 2", 4), Slot(holder, "Rune 3", 5));
        tooltip.display = display;
    }

    private static Image Picture(Component parent, string name, Vector2 topLeft, Vector2 size)
    {
        var image = UiFactory.Image(parent, name, Color.White);
        image.RectTransform.At(new Vector2(0, 1), topLeft, size);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A framed slot in the bottom row, the equipment three first; the slot's icon is what the card fills.</summary>
    private static Image Slot(Component parent, string name, int index)
    {
        var frame = Picture(parent, name + " frame", new Vector2(116 + index * (kSlot + 12) + (index >= 3 ? 10 : 0), -120), new Vector2(kSlot, kSlot));
        var hole = UiFactory.Image(frame, "Hole", new Color(18, 20, 32), 4);
        hole.RectTransform.Fill(2, 2, 2, 2);
        hole.raycastTarget = false;
        var icon = Picture(frame, name, Vector2.Zero, Vector2.Zero);
        icon.RectTransform.Fill(1, 1, 1, 1);
        return icon;
    }
}
