using Engine;

namespace game.battle;

/// <summary>
/// Makes a player who leaves the application for <see cref="interruptDuration"/> seconds or more of the wall clock
/// lose the match being played: in a player-versus-player play phase the local board loses
/// <see cref="kPenaltyHearts"/> hearts, in a co-op play phase the mode loses with the local board; any other phase
/// (challenge, tournament, the lobby) never loses. It hears its object's application-pause hook.
/// </summary>
public sealed class InterruptingHandler : Component
{
    public const int kPenaltyHearts = 3;

    /// <summary>The longest absence, in seconds, that costs nothing.</summary>
    public float interruptDuration = 5;

    public bool paused;

    /// <summary>When the application was paused (the wall clock).</summary>
    public DateTimeOffset pauseTime;

    /// <summary>
    /// When a pause is under way (the application comes back, or a second pause arrives) the time away is judged;
    /// otherwise a pause notes its time.
    /// </summary>
    protected override void OnApplicationPause(bool pause)
    {
        if (paused)
        {
            if ((Time.UtcNow - pauseTime).TotalSeconds >= interruptDuration && GameManager.Current is { } root)
            {
                Punish(root);
            }
        }
        else if (pause)
        {
            pauseTime = Time.UtcNow;
        }
        paused = pause;
    }

    private static void Punish(GameManager root)
    {
        switch (root.PhaseManager.CurrentPhaseId)
        {
            case PhaseId.PVPPlay:
                root.CurrentMode?.mainCharacter?.AddHearts(-kPenaltyHearts);
                break;
            case PhaseId.CoopPlay when root.CurrentMode is { } mode && root.MainCharacter is { } main:
                mode.onCharacterLose(main);
                break;
        }
    }
}
