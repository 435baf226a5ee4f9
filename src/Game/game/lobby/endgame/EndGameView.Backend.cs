using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using game.battle;
using game.battle.broker;
using game.core;
using game.lobby.popups;
using game.lobby.view;
using game.shop;
using game.shop.currencies;
using game.social.tournament;
using game_service;
using kolra;
using kolra.meta.rewards;
using kolra.userdata;
using kolra.userdata.stats;
using kolra.util;

namespace game.lobby.endgame;

public sealed partial class EndGameView
{
    /// <summary>
    /// A player-versus-player continue with the backend. First press: the rank before the match is read, the result
    /// is reported and, on success, the server's rewards (what its answer pays: nothing while the player had no energy,
    /// whatever the device's copy of the energy says), energy, ranking points (the trophies won then fly to the
    /// lobby's trophy bar), medal and balances are taken and the rewards page shows; a refused report returns to the
    /// lobby with the information popup and changes nothing. When the ranking points moved, the rank update under the
    /// rewards shows the player's move and the rows around the place now. Second press: a ranking gain opens the
    /// leaderboard climb, else the lobby. Later presses return to the lobby.
    /// </summary>
    public async Task ContinuePVPGameService()
    {
        if (state == 0)
        {
            await ReportPvp();
            return;
        }
        if (state == 1)
        {
            if (rpDiff < 1)
            {
                leaderboardObject?.SetActive(false);
                continueButton?.SceneObject.SetActive(true);
                BackToLobby();
            }
            else
            {
                topDecor?.SetActive(false);
                if (leaderboardAnim is not null)
                {
                    leaderboardAnim.Enabled = false;
                }
                leaderboardObject?.SetActive(true);
            }
            state = 2;
            return;
        }
        GameBroker.Notify(LobbyScopes.Refresh);
        BackToLobby();
        state++;
    }

    /// <summary>Reports a challenge: a won one shows its rewards page, a lost one returns to the lobby; a refusal returns with the information popup.</summary>
    public async Task ContinueChallenge()
    {
        if (state > 0)
        {
            GameBroker.Notify(LobbyScopes.Refresh);
            BackToLobby();
            state++;
            return;
        }
        var loading = LoadingPopup.Show();
        var answer = await GameService.UpdateEndChallenge(matchResult!, CheatState.None);
        loading.Hide();
        if (answer is not { code: ResponseCode.SUCCESS })
        {
            Refused();
            return;
        }
        if (matchResult!.won)
        {
            NextPage();
            state = 1;
        }
        else
        {
            BackToLobby();
        }
    }

    /// <summary>
    /// A tournament match the backend did not accept shows the information popup; an accepted win goes back to the
    /// bracket once the tournament is read again, and every other tournament match drops the cache and returns to the
    /// lobby.
    /// </summary>
    public async Task ContinueTournament()
    {
        if (!matchResult!.endAccepted)
        {
            TournamentManager.ClearCache();
            Refused();
            return;
        }
        if (matchResult.won && await TournamentManager.SyncPlayingTournament())
        {
            OnContinued();
            Hide();
            LobbyMatch.Return(PhaseId.TournamentMap);
            return;
        }
        TournamentManager.ClearCache();
        BackToLobby();
    }

    /// <summary>
    /// The reward panel takes the amounts and writes their lines, and the result keeps the CGC and gold; the balances
    /// themselves are the backend's and the shop's balance correction sets them.
    /// </summary>
    public void SetRewardInfo(float point, float cgcBonus, int heroExp, int cgc, int igc, int tokenEvent)
    {
        if (endGameRewardControl is { } panel)
        {
            (panel.Point_, panel.EcgcBonus, panel.EcgcReward, panel.IgcReward, panel.HeroExpReward, panel.EventTokenReward_) =
                (point, cgcBonus, cgc, igc, heroExp, tokenEvent);
            panel.SetupTextResult();
        }
        (matchResult!.cgcReward, matchResult.igcReward) = (cgc, igc);
    }

    /// <summary>The ranking points and their change, with the marker pair of a loss (below 1) or of a gain.</summary>
    public static string RankPointText(int rp, int change) =>
        string.Format(CultureInfo.InvariantCulture, change < 1 ? kLossFormat : kGainFormat, rp, Math.Abs(change));

    private async Task ReportPvp()
    {
        var loading = LoadingPopup.Show();
        if (leaderboardList is not null)
        {
            leaderboardList.parent = this;
            defaultMySlotPosition = leaderboardList.mySlotContainer?.anchoredPosition ?? default;
        }
        prevRank = await ReadRankBefore();
        isUnranked = prevRank is not { code: ResponseCode.SUCCESS, data: not null };
        var answer = await GameService.UpdateEndPVP(matchResult!, CheatState.None);
        loading.Hide();
        if (answer is not { code: ResponseCode.SUCCESS, data: { } end })
        {
            Refused();
            return;
        }
        // The backend decides what the match pays (nothing without energy): the view shows its answer, whatever the
        // device's copy of the energy says.
        var rewarded = end.cgcReward > 0 || end.igcReward > 0 || end.heroExp > 0 || end.tokenEvent > 0;
        SetRewardInfo(end.pointEarn, ecgcBonus, end.heroExp, end.cgcReward, end.igcReward, end.tokenEvent);
        Energy.SetAmount(end.energy);
        FlyTrophiesWon(end.deltaRPupdate);
        UserStatIds.SetRankingPoint(end.rp);
        var energyNow = (int)Energy.Value;
        CoreHandler.DoAction(GameActionIds.SpendEnergy(), GameGlobals.EnergyBeforeMatch - energyNow);
        GameGlobals.EnergyBeforeMatch = energyNow;
        await ShopBalanceCorrection.CurrencyPack.Run();
        await GameService.GetTokenEventInGame();
        GameBroker.Notify(kTokenCountScope);
        rpDiff = end.deltaRPupdate;
        if (rpText is not null)
        {
            rpText.text = RankPointText(end.rp, end.deltaRPupdate);
        }
        if (end.currentMedal != UserStatIds.CurrentMedal.AsInt)
        {
            UserStatIds.SetCurrentMedal(end.currentMedal);
            GameGlobals.SyncMedal();
        }
        await ShowRankUpdate();
        NextPage();
        if (rewarded)
        {
            rewardReveal?.Play();
        }
        state = 1;
    }

    /// <summary>The player's rank before the match, read by the rank update, which starts its rows afresh for this match.</summary>
    private async Task<GetLeaderboarUserData?> ReadRankBefore()
    {
        rankRows?.Hide();
        if (rankRows?.update is not { } update)
        {
            return await GameService.GetUserRank(UserStatIds.UserId);
        }
        update.leaderboardList.Clear();
        await update.GetUserRank(true);
        return update.pastRecord;
    }

    /// <summary>When the match moved the ranking points, the rank update reads the place now and the rows around both places and shows them.</summary>
    private async Task ShowRankUpdate()
    {
        if (rpDiff == 0 || rankRows?.update is not { } update)
        {
            return;
        }
        await update.GetUserRank(false);
        rankRows.Show();
    }

    /// <summary>Trophies the match won wait as a collect request, which the lobby's trophy bar flies in when it shows.</summary>
    private static void FlyTrophiesWon(int won)
    {
        if (won > 0)
        {
            CollectingManager.Ins.AddRequest(new CollectStat(UserStatIds.kRankScore, won), false);
        }
    }

    /// <summary>Back to the lobby with the information popup that the result was not taken.</summary>
    private void Refused()
    {
        BackToLobby();
        ConfirmationPopup.ShowInfo(TextHelpers.Translate(kFailedTitle, false), TextHelpers.Translate(kFailedText, false));
    }
}
