using Engine;
using Engine.UI;

namespace kolra;

/// <summary>
/// A list item of one reward entry: it keeps the entry and its info button asks <see cref="Tooltip.ShowReward"/> for
/// the entry's tooltip. It draws nothing of the entry itself.
/// </summary>
public class UIReward : BaseUIData<RewardEntry>
{
    public Button? infoButton;

    /// <summary>The entry shown; an empty entry until one is set.</summary>
    public RewardEntry Reward { get; private set; } = new();

    public override void SetData(RewardEntry t) => Reward = t;

    public void OnInfoClick() => Tooltip.ShowReward(this);

    protected override void Awake()
    {
        if (infoButton is not null)
        {
            infoButton.Clicked += OnInfoClick;
        }
    }
}
