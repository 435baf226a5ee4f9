using Backend.Contract;
using Engine;
using game_service;
using kolra.meta;
using kolra.meta.gacha;

namespace game.lobby.gacha;

/// <summary>
/// The lobby wheel's spins through the backend, which draws, takes the price and grants; once the last turn stops the
/// grants settle on the device. A refused spin is logged and turns nothing.
/// </summary>
public sealed class LobbySpinDrawer : ISpinDrawer
{
    public const string kRefusedWarning = "The backend refused the spin: ";

    public async Task<SpinDraw?> Draw(SpinDetail wheel, int turns, bool free)
    {
        var answer = await GameService.GatchaSpin(wheel.id, turns, free);
        if (answer is not { code: ResponseCode.SUCCESS })
        {
            Log.Warning(kRefusedWarning + (answer?.code.ToString() ?? "no answer"));
            return null;
        }
        var heroWon = GatchaGrants.GivesHero(answer.items.Select(wheel.FindSpinItem));
        return new SpinDraw(answer.items, () => GatchaGrants.Settle(answer.balances, heroWon));
    }
}
