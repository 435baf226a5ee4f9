using Engine;
using Engine.UI;
using kolra.meta.rewards;
using kolra.ui.helpers;
using kolra.ui.lists;
using kolra.ui.overlays;

namespace kolra.ui.meta.rewards;

/// <summary>
/// One reward entry: its item view or icon, its name, its amount, and an info button that asks
/// <see cref="Tooltip.ShowReward"/> for the entry's tooltip, pressable only while a screen answers tooltips of the
/// entry's kind. A visual the entry cannot give (no view, no icon) is left as it was.
/// </summary>
public class UIReward : BaseUIData<RewardEntry>
{
    /// <summary>Put before the amount when <see cref="prefixX"/> is set.</summary>
    public const string kAmountPrefix = "x";

    /// <summary>Put before the amount of an item reward that may not drop, with and without <see cref="prefixX"/>.</summary>
    public const string kChanceMarkWithPrefix = "~";
    public const string kChanceMark = "~ ";

    public Image? icon;
    public SceneObject? templateContainer;
    public TextLabel? nameText;
    public TextLabel? amountText;
    public Button? infoButton;
    public bool prefixX;

    /// <summary>Shows the name for stat rewards only; other kinds hide it.</summary>
    public bool nameTextForStatOnly;

    /// <summary>The item view placed in <see cref="templateContainer"/> for the entry shown.</summary>
    public SceneObject? uiTemplate;

    /// <summary>The entry shown; an empty entry until one is set.</summary>
    public RewardEntry Reward { get; private set; } = new();

    public override void SetData(RewardEntry entry)
    {
        Reward = entry;
        ShowVisual(entry.ItemObject, entry.Icon);
        if (nameText is not null)
        {
            var shown = !nameTextForStatOnly || entry.kind == RewardKind.Stat;
            nameText.SceneObject.SetActive(shown);
            if (shown)
            {
                nameText.text = entry.DisplayName;
            }
        }
        ShowAmount(Prefix + entry.Description);
        if (infoButton is not null && TooltipAnswered(entry.kind) is { } answered)
        {
            infoButton.interactable = answered;
        }
    }

    /// <summary>Shows a currency reward: its icon, the currency's name and the amount without prefix.</summary>
    public virtual void SetData(CurrencyReward reward)
    {
        Reward = new RewardEntry(reward);
        ShowIcon(reward.Icon);
        if (nameText is not null)
        {
            nameText.text = reward.Name;
        }
        ShowAmount(reward.AmountText);
    }

    /// <summary>Shows an item reward: its icon, the item's name as a term, and the amount with a mark when it may not drop.</summary>
    public virtual void SetData(ItemReward reward)
    {
        Reward = new RewardEntry(reward);
        ShowIcon(reward.Icon);
        LabelTerms.SetTermOrText(nameText, reward.DisplayName);
        var mark = reward.chance < 1 ? prefixX ? kChanceMarkWithPrefix : kChanceMark : "";
        ShowAmount(mark + Prefix + reward.AmountText);
    }

    public void OnInfoClick() => Tooltip.ShowReward(this);

    protected override void Awake()
    {
        if (infoButton is not null)
        {
            infoButton.Clicked += OnInfoClick;
        }
    }

    private string Prefix => prefixX ? kAmountPrefix : "";

    /// <summary>Whether a screen answers tooltips of the kind; none for kinds without tooltips.</summary>
    private static bool? TooltipAnswered(RewardKind kind) => kind switch
    {
        RewardKind.Currency => Tooltip.requestCurrencyTooltip is not null,
        RewardKind.Item => Tooltip.requestItemTooltip is not null,
        RewardKind.Chest => Tooltip.requestChestTooltip is not null,
        RewardKind.Stat => Tooltip.requestStatTooltip is not null,
        _ => null,
    };

    /// <summary>
    /// The item view in the container in place of the icon, or the icon with the container hidden. The view shown
    /// before goes: each entry places a new copy.
    /// </summary>
    private void ShowVisual(SceneObject? view, Texture? sprite)
    {
        if (templateContainer is not null && view is not null)
        {
            icon?.SceneObject.SetActive(false);
            TemplateCopies.Discard(uiTemplate);
            templateContainer.SetActive(true);
            uiTemplate = TemplateCopies.PlaceCopy(view, templateContainer);
        }
        else if (icon is not null && sprite is not null)
        {
            templateContainer?.SetActive(false);
            ShowIcon(sprite);
        }
    }

    private void ShowIcon(Texture? sprite)
    {
        if (icon is not null)
        {
            icon.SceneObject.SetActive(true);
            icon.sprite = Sprite.Of(sprite);
        }
    }

    private void ShowAmount(string text)
    {
        if (amountText is not null)
        {
            amountText.text = text;
        }
    }
}
