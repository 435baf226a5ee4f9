using Backend.Contract;
using game.battle.broker;
using game.core;
using game.liveops.rewards.daily;
using game.playerdata;
using game_service;
using kolra;

namespace game.lobby.view;

public sealed partial class LobbyView
{
    /// <summary>
    /// A day that begins while the game runs, once the lobby has shown: the calendar is read again and, with the lobby
    /// on screen, checked at once; a lobby hidden behind a match checks it when it shows again.
    /// </summary>
    private static void OnLoginDay(bool newDay)
    {
        if (newDay && GlobalConfig.StoreRemoteData && Ins is not null)
        {
            _ = GameGlobals.InBackground(nameof(RecheckDailyLogin), RecheckDailyLogin);
        }
    }

    private static async Task RecheckDailyLogin()
    {
        await GameService.GetListDailyLogin();
        if (Ins is { View.IsVisible: true })
        {
            CheckDailyLogin();
        }
    }

    /// <summary>
    /// The daily-login check, once per read of the calendar: with the player's data mirrored to the cloud and
    /// today's reward not received, a calendar that lists today opens the daily-login popup; a calendar that is
    /// missing, failed or lacks today marks today's reward received. When no popup opens, the lobby's daily-login
    /// scope is notified.
    /// </summary>
    private static void CheckDailyLogin()
    {
        if (!GameGlobals.DailyLoginCheckPending)
        {
            return;
        }
        GameGlobals.DailyLoginCheckPending = false;
        if (GlobalConfig.StoreRemoteData && !UserSaveData.Ins.ReceiveDailyLoginReward)
        {
            if (GameService.DailyLoginData is { code: ResponseCode.SUCCESS } calendar && calendar.dataConfig.Exists(day => day.day == calendar.day))
            {
                DailyLoginRewardPopup.Show();
                return;
            }
            UserSaveData.Ins.ReceiveDailyLoginReward = true;
        }
        GameBroker.Notify(LobbyNames.kDailyLoginScope);
    }
}
