/*
 * Proves that a save which cannot be written does not keep a match from ending: the phases run on
 * to Stand, the result is there, the error is logged and the save stays dirty. Once the file can
 * be written, pausing the application writes it, and the stored copy shows the match as over.
 */
using Engine;
using Engine.Platform;
using game.battle;
using game.battle.modes.pvp;
using game.playerdata;
using Game.Tests.PlayerData;
using kolra.userdata;

namespace Game.Tests.Battle;

/// <summary>The end of a match when the player's save cannot be written.</summary>
public sealed class MatchEndSaveTests : IDisposable
{
    private readonly BattleFixture _battle = new();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void An_unwritable_save_at_the_end_of_a_match_is_logged_the_phases_complete_and_the_save_lands_once_writable()
    {
        var entry = Path.Combine(AppInfo.PersistentDataPath, LocalData.EncodeString(nameof(UserSaveData)));
        var save = UserSaveData.Ins;
        _battle.Root.StartBotMatch(_battle.Heroes);
        _battle.Root.PhaseManager.ChangePhase(PhaseId.PVPPlay);
        Assert.True(save.playingPVP);
        // Blocked after the play phase has begun, so the write that fails belongs to the end of
        // the match.
        UnwritableStore.Block(entry);
        using var log = Log.Capture();

        ((PVPPlayState)_battle.Root.PhaseManager.Phases[PhaseId.PVPPlay]).EndMatch(_battle.Other);

        Assert.Equal(PhaseId.Stand, _battle.Root.PhaseManager.CurrentPhaseId);
        Assert.True(((PVPEndState)_battle.Root.PhaseManager.Phases[PhaseId.PVPEnd]).Result!.won);
        Assert.True(log.Contains(LogLevel.Error, LocalData.EncodeString(nameof(UserSaveData))), log.All);
        Assert.True(save.dirty);

        UnwritableStore.Unblock(entry);
        _battle.Host.World.SetApplicationPaused(true);

        // Loads the stored copy, because the save in memory would show the ended match even if
        // nothing had been written.
        var stored = LocalData.Ins.Files.Load<UserSaveData>(LocalData.EncodeString(nameof(UserSaveData)), LocalData.kDefaultPassword);
        Assert.False(stored.playingPVP);
        Assert.Equal(UserSaveData.kDefaultMatchId, stored.matchId);
    }
}
