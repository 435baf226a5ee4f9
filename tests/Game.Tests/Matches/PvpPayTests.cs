/*
 * Ends one match per data row through GameService.UpdateEndPVP and compares both the answer and
 * the stored account with the row. The account must be set before the call, since its rank points
 * and energy decide the payment.
 */
using Backend.Contract;
using Backend.Contract.Records;
using Game.Tests.Lobby.EndGame;
using game_service;

namespace Game.Tests.Matches;

/// <summary>What the backend pays a player-versus-player side: the rank tier's points, 1 energy, rewards only while energy was left, and the medal.</summary>
[ServicesHost]
public sealed class PvpPayTests : IDisposable
{
    private readonly EndGameScreens _screens = new();

    public void Dispose() => _screens.Dispose();

    /// <summary>
    /// A win at 990 points reaches 990 + 30 = 1020 and medal 1, so the medal follows the points
    /// after the match; energy 0 stays 0 and pays no igc.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true, 30, 60, 2, 0)]
    [InlineData(990, 3, true, 30, 60, 2, 1)]
    [InlineData(1500, 1, false, -15, 15, 0, 1)]
    [InlineData(2005, 0, false, -20, 0, 0, 1)]
    [InlineData(4200, 0, true, 10, 0, 0, 4)]
    [InlineData(5, 2, false, -5, 15, 1, 0)]
    public void A_decided_end_moves_the_tiers_points_costs_1_energy_pays_only_with_energy_and_sets_the_medal(int rankPoints, int energy, bool won,
        int delta, int igcReward, int energyAfter, int medal)
    {
        // Medal 3 is no row's expected result, so a medal left unwritten fails the check.
        _screens.SetAccount(account => (account.RankingPoint, account.Energy, account.CurrentMedal) = (rankPoints, energy, 3));
        var igc = _screens.Account.Igc;

        var end = _screens.Backend.Run(() => GameService.UpdateEndPVP(_screens.Registered(won), CheatState.None));

        Assert.Equal(ResponseCode.SUCCESS, end.code);
        Assert.Equal((delta, igcReward, energyAfter, medal), (end.data!.deltaRPupdate, end.data.igcReward, end.data.energy, end.data.currentMedal));
        Assert.Equal((rankPoints + delta, igc + igcReward, energyAfter, medal),
            (_screens.Account.RankingPoint, _screens.Account.Igc, _screens.Account.Energy, _screens.Account.CurrentMedal));
    }
}
