using Backend.Contract;
using Engine;
using game.battle.broker;
using game.core;
using game.shop.currencies;
using game_service;
using kolra.userdata.stats;

namespace game.liveops.rewards;

/// <summary>
/// Brings the local balances into line with the backend after a claim or a purchase: gold, CGC, ZEK and hero
/// experience by the difference to the backend's user info (a rise raises the gain, so its counter animates), the
/// player's experience stat, the level record and the level stat to the backend's, and the inventory currencies by
/// their differences. Balances change only
/// from answers that succeeded: after a failed user-info read the cached record is stale and those balances stay.
/// </summary>
public static class UserBalanceCorrection
{
    public static async Task UpdateCurrency()
    {
        var info = await GameService.GetUserInfo();
        await GameService.GetUserInventory(false);
        if (info.code != ResponseCode.SUCCESS || GameService.UserInfoData is not { } data)
        {
            Log.Warning($"The balances are not corrected: the user info read answered {info.code}.");
            return;
        }
        IGC.Add(data.igc - IGC.Value, true);
        CGC.Add(data.cgc - CGC.Value, true);
        ZEK.Add(data.zek - ZEK.Value, true);
        HeroExp.Add(data.heroExp - HeroExp.Amount, true);
        UserStatIds.SetExperience(data.experience + (int)GameGlobals.TotalExperienceForLevel(data.level));
        TakeLevel(data.level, data.experience);
    }

    /// <summary>Gives the level record and the level stat the backend's level and experience, telling the level views of a change.</summary>
    private static void TakeLevel(int level, int experience)
    {
        if (GameService.UserLevelData is not { } record || (record.level, record.experience) == (level, experience))
        {
            return;
        }
        (record.level, record.experience) = (level, experience);
        UserStatIds.SetLevel(level);
        GameBroker.Notify(GameGlobals.kLevelChangedScope);
    }
}
