using game.battle;
using game.battle.modes.pvp;
using game.heroes.cards;
using game.lobby.popups;
using game.lobby.view;
using game.playerdata;
using kolra;

namespace game.lobby.cheats;

/// <summary>
/// The lobby's developer button of the cheat match: <see cref="PlayCheat"/> loads the deck heroes behind the loading
/// popup and enters the cheat search, which skips the online search when asked to play offline.
/// </summary>
public sealed class GameCheatBtn : CheatButton
{
    /// <summary>The start under way, or the last one.</summary>
    public Task Starting { get; private set; } = Task.CompletedTask;

    /// <summary>Starts a cheat match; it returns at once. Nothing happens while the profile allows no cheats.</summary>
    public void PlayCheat(bool offline)
    {
        if (GlobalConfig.CheatEnabled)
        {
            Starting = PlayCheatAsync(offline);
        }
    }

    private static async Task PlayCheatAsync(bool offline)
    {
        var loading = LoadingPopup.Show();
        await Hero.EnsureIngameAsset(UserSaveData.Ins.UniqueHeroInDecks.ConvertAll(static hero => new HeroInfo(hero)));
        loading.Hide();
        PVPFindOpponentCheatState.offlineCheat = offline;
        LobbyMatch.ChangePhase(PhaseId.PVPFindOpponentCheat);
    }
}
