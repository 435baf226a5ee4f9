using Backend.Contract.Records;
using Engine.UI;
using game.core;
using game_service.records;
using kolra.ui.lists;

namespace game.liveops.rewards;

/// <summary>One row of the summon reward tooltip: the reward's icon and its amount, hidden for a reward of no amount.</summary>
public sealed class SummonRewardItem : BaseUIData<SummonRewards>
{
    public const string kAmountPrefix = "x";

    /// <summary>Follows the amount of a hero-experience doubler.</summary>
    public const string kDoublerSuffix = " hero EXP x2";

    public Image? itemIcon;
    public TextLabel? itemAmount;
    public SummonRewards? data;

    public override void SetData(SummonRewards t) => UpdateUI(t);

    public void UpdateUI(SummonRewards reward)
    {
        data = reward;
        var entry = GameGlobals.BuildRewardEntry((ItemType)reward.itemId, reward.data);
        if (itemIcon is not null)
        {
            itemIcon.sprite = Sprite.Of(entry.Icon);
        }
        if (itemAmount is null)
        {
            return;
        }
        var shown = entry.RandomAmount != 0;
        itemAmount.SceneObject.SetActive(shown);
        if (shown)
        {
            itemAmount.text = kAmountPrefix + entry.Description + (reward.itemId == (int)ItemType.ExpHeroX2 ? kDoublerSuffix : string.Empty);
        }
    }
}
