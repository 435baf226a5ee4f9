using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using Engine.UI;
using game.core;
using kolra.meta.rewards;

namespace game.shop.daily;

/// <summary>
/// One reward line of a best offer pack: the reward's icon, its amount and its name. Currency rewards (gold, ZEK,
/// CGC) show their name unchanged; any other name is split into its words and shown with spaces between them.
/// </summary>
public sealed partial class LimitedShopItem : Component
{
    public const string kAmountPrefix = "x";
    public const string kNameSeparator = " ";

    public static readonly Vector2 kSize = new(360, 44);

    public RectTransform icon = null!;
    public TextLabel amount = null!;
    public TextLabel itemName = null!;
    public Button showTooltipButton = null!;

    private ItemType? _shownKind;

    public static LimitedShopItem Build(Component parent, Vector2 topLeft)
    {
        var root = UiFactory.Image(parent, "Reward line", new Color(34, 38, 58), 8);
        root.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        var line = root.SceneObject.AddComponent<LimitedShopItem>();
        line.icon = UiFactory.Element(root, "Icon").At(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(34, 34));
        line.itemName = UiFactory.Label(root, string.Empty, 18, Color.White, TextAnchor.MiddleLeft, "Name");
        line.itemName.RectTransform.At(new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(210, 34));
        line.amount = UiFactory.Label(root, string.Empty, 20, new Color(255, 214, 90), TextAnchor.MiddleRight, "Amount");
        line.amount.bold = true;
        line.amount.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(90, 34));
        line.showTooltipButton = root.SceneObject.AddComponent<Button>();
        line.showTooltipButton.targetGraphic = root;
        return line;
    }

    /// <summary>Shows the reward of the server reward kind with its value.</summary>
    public void Setup(int itemId, string data)
    {
        var kind = (ItemType)itemId;
        var entry = GameGlobals.BuildRewardEntry(kind, data);
        if (_shownKind != kind)
        {
            ItemIcon.Redraw(icon, kind, 34);
            _shownKind = kind;
        }
        amount.text = kAmountPrefix + (entry.Reward is not null ? entry.RandomAmount.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : RewardTexts.EntryAmount(kind, data));
        itemName.text = ShownName(kind, entry);
    }

    /// <summary>The shown name: a currency's name unchanged, any other split into its words and joined again.</summary>
    public static string ShownName(ItemType kind, RewardEntry entry)
    {
        var name = entry.DisplayName != global::kolra.remotedata.BaseRemoteData.kDefaultText ? entry.DisplayName : kind.ToString();
        return kind is ItemType.IGC or ItemType.EZEK or ItemType.ECGC
            ? name
            : string.Join(kNameSeparator, WordBreak().Split(name).Where(static part => part.Length > 0));
    }

    [GeneratedRegex(@"(?<=[a-z])(?=[A-Z])|[_\s]+")]
    private static partial Regex WordBreak();
}
