using Engine.UI;

namespace Showcases.UiKit;

/// <summary>One row of the showcase's reward list: a timer icon, the day and amount, and a claim button.</summary>
public sealed class RewardRowCell : RecyclingCell
{
    public Image? icon;
    public TextLabel? dayLabel;
    public TextLabel? amountLabel;
    public Button? claimButton;
    public LocalizedText? claimText;
    public Action onClaim = () => { };

    protected override void Awake()
    {
        if (claimButton is not null)
        {
            claimButton.Clicked += () => onClaim();
        }
    }
}
