using kolra;
using kolra.meta.quests;

namespace game.lobby.cheats;

/// <summary>
/// A developer button that reports the game action <see cref="actionId"/>, without arguments, <see cref="time"/> times,
/// as play would: the device's quest counts, the offer triggers and the action's listeners take it, while the quests'
/// claims still follow the counts the backend keeps.
/// </summary>
public sealed class CheatActionButton : CheatButton
{
    public int actionId;
    public int time = 1;

    public void Press()
    {
        if (!GlobalConfig.CheatEnabled)
        {
            return;
        }
        for (var i = 0; i < time; i++)
        {
            CoreHandler.DoAction(new ActionData(actionId, -1, -1, -1), 1);
        }
    }
}
