using Backend.Contract;
using Engine;
using game_service;
using kolra.meta;
using kolra.meta.gacha;

namespace game.lobby.gacha;

/// <summary>
/// The lobby's lucky boxes opened through the backend, which reveals the prize, takes the price and grants it; the
/// grants settle on the device once the box shows the prize. A refused box is logged and stays closed.
/// </summary>
public sealed class LobbyBoxOpener : ILuckyBoxOpener
{
    public const string kRefusedWarning = "The backend refused the lucky box: ";

    public async Task<LuckyBoxDraw?> Open(LuckyBoxesDetail set, int opened)
    {
        var answer = await GameService.GatchaOpenBox(set.id, opened);
        if (answer is not { code: ResponseCode.SUCCESS })
        {
            Log.Warning(kRefusedWarning + (answer?.code.ToString() ?? "no answer"));
            return null;
        }
        var heroWon = GatchaGrants.GivesHero([set.boxes.Find(prize => prize.id == answer.item)]);
        return new LuckyBoxDraw(answer.item, () => GatchaGrants.Settle(answer.balances, heroWon));
    }
}
