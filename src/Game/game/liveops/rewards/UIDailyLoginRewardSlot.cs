using System.Globalization;
using Engine;
using Engine.UI;
using game_service;
using kolra;

/// <summary>
/// One day of the daily-login calendar: the day, the reward's icon drawn from shapes (a coin for gold or energy, a
/// card for a hero, a star for an emoji) and amount, a tick once claimed and a mark on today.
/// </summary>
public class UIDailyLoginRewardSlot : Component
{
    public const string kDayPrefix = "Day ";
    public const string kAmountPrefix = "x";
    public const string kHero = "Hero";
    public const string kEmoji = "Emoji";

    public TextLabel? dayText;
    public TextLabel? amountText;
    public RectTransform? iconArea;
    public SceneObject? claimedNode;
    public SceneObject? todayNode;

    public void SetData(DailyLoginReward reward, bool claimed, int today)
    {
        if (dayText is not null)
        {
            dayText.text = kDayPrefix + reward.day.ToString(CultureInfo.InvariantCulture);
        }
        var item = reward.itemGift?.itemId ?? -1;
        if (amountText is not null)
        {
            amountText.text = item switch
            {
                DailyRewardKinds.Gold or DailyRewardKinds.Energy => kAmountPrefix + reward.itemGift!.data,
                DailyRewardKinds.Hero => kHero,
                _ => kEmoji,
            };
        }
        if (iconArea is not null)
        {
            foreach (var shape in iconArea.SceneObject.GetChildren(includeInactive: true).ToList())
            {
                TemplateCopies.Discard(shape);
            }
            DrawIcon(iconArea, item);
        }
        claimedNode?.SetActive(claimed);
        todayNode?.SetActive(reward.day == today);
    }

    private static void DrawIcon(RectTransform area, int item)
    {
        switch (item)
        {
            case DailyRewardKinds.Gold:
                RewardIconArt.Coin(area, GameDefinitionAsset.kBuiltInSoftCurrency);
                break;
            case DailyRewardKinds.Energy:
                RewardIconArt.Coin(area, nameof(DailyRewardKinds.Energy));
                break;
            case DailyRewardKinds.Hero:
                RewardIconArt.Card(area, kHero);
                break;
            default:
                RewardIconArt.Star(area);
                break;
        }
    }
}
