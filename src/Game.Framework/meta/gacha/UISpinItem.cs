using kolra.ui.lists;
using kolra.ui.meta.rewards;
using kolra.userdata.items;

namespace kolra.meta.gacha;

/// <summary>One prize slot of the wheel: the prize it stands for and its reward shown.</summary>
public class UISpinItem : BaseUIData<SpinItemConfig>
{
    public UISpin? spinController;
    public UIRewardDetail? reward;

    public SpinItemConfig? Config { get; set; }

    public override void SetData(SpinItemConfig config)
    {
        Config = config;
        reward?.SetData(config.reward);
    }
}
