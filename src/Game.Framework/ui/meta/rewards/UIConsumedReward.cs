using Engine;
using Engine.UI;
using kolra.ui.helpers;
using kolra.ui.lists;
using kolra.util;

namespace kolra.ui.meta.rewards;

/// <summary>One reward that a grant gave: its name, its amount, its icon and, when it has one, its item view.</summary>
public class UIConsumedReward : BaseUIData<IconItemData>
{
    /// <summary>Put before the amount.</summary>
    public const string kAmountPrefix = "x";

    /// <summary>Integer digits the amount keeps before it is abbreviated.</summary>
    public const int kAmountDigits = 6;

    public TextLabel? nameText;
    public TextLabel? amountText;
    public Image? icon;
    public SceneObject? templateContainer;

    /// <summary>The item view placed in <see cref="templateContainer"/>.</summary>
    public SceneObject? RewardTemplate { get; private set; }

    public IconItemData? RewardResult { get; private set; }

    public override void SetData(IconItemData data)
    {
        RewardResult = data;
        if (nameText is not null)
        {
            nameText.text = data.name;
        }
        if (amountText is not null)
        {
            amountText.text = kAmountPrefix + NumberFormatter.FormatInt(data.amount, kAmountDigits);
        }
        if (templateContainer is not null)
        {
            foreach (var child in templateContainer.GetChildren(includeInactive: true).ToList())
            {
                TemplateCopies.Discard(child);
            }
        }
        if (icon is not null)
        {
            icon.sprite = Sprite.Of(data.icon);
        }
        RewardTemplate = templateContainer is not null && data.uiTemplate is { } template
            ? TemplateCopies.PlaceCopy(template, templateContainer)
            : null;
    }
}
