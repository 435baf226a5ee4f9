using System.Numerics;
using Engine;
using game.battle.board;
using game.battle.broker;
using game.battle.modes.campaign;
using game.lobby.campaign;

namespace game.battle;

public sealed partial class GameManager
{
    /// <summary>Where the camera stands over a campaign board: above its near edge, tilted down towards its middle.</summary>
    public static readonly Vector3 s_campaignCameraPosition = new(0, 13, 7.8f);

    /// <summary>Where the camera goes back to 2 s after a campaign level ends.</summary>
    public static readonly Vector3 s_restoredCameraPosition = new(0, 13, 13);

    public const float kCampaignCameraTilt = 58;
    public const float kRestoredCameraTilt = 45;

    /// <summary>Seconds of real time from the end of a campaign level to the camera's return.</summary>
    public const float kCameraRestoreDelay = 2;

    /// <summary>The campaign map being played.</summary>
    public CampaignMapConfig? CampaignMap { get; private set; }

    /// <summary>The campaign becomes current and the camera looks down on the campaign board.</summary>
    public void EnterCampaignView()
    {
        SetGameMode(RequireCampaign());
        PlaceCamera(s_campaignCameraPosition, kCampaignCameraTilt);
    }

    /// <summary>The campaign becomes current with the map, and <see cref="PhaseId.CampaignLoading"/> loads it.</summary>
    public void StartCampaignMap(CampaignMapConfig map)
    {
        SetGameMode(RequireCampaign());
        CampaignMap = map;
        PhaseManager.ChangePhase(PhaseId.CampaignLoading, map);
    }

    /// <summary>
    /// The level is lost: the player's gates explode, the end of the match is told, <see cref="PhaseId.CampaignEnd"/>
    /// is entered at once with the lost flag, and the camera goes back 2 s later.
    /// </summary>
    public void OnCampaignLost(CharacterController board) => EndCampaignLevel(won: false);

    /// <summary>
    /// The level is won: every sound stops, the enemy gates explode, the end of the match is told,
    /// <see cref="PhaseId.CampaignEnd"/> is entered at once with the won flag, and the camera goes back 2 s later.
    /// </summary>
    public void OnCampaignCompleted()
    {
        Audio.StopAll();
        EndCampaignLevel(won: true);
    }

    public void RestoreCameraAfterLoss() => PlaceCamera(s_restoredCameraPosition, kRestoredCameraTilt);

    public void RestoreCameraAfterWin() => PlaceCamera(s_restoredCameraPosition, kRestoredCameraTilt);

    private void EndCampaignLevel(bool won)
    {
        var board = campaignMode?.Board;
        foreach (var gate in (won ? board?.opGate : board?.mcGate) ?? [])
        {
            gate.Explode();
        }
        Tweens.DelayedCall(kCameraRestoreDelay, won ? RestoreCameraAfterWin : RestoreCameraAfterLoss, ignoreTimeScale: true);
        GameBroker.Notify(BattleScopes.MatchEnd);
        PhaseManager.ChangePhase(PhaseId.CampaignEnd, won);
    }

    /// <summary>The main camera at the position, looking along −Z and tilted down by the degrees.</summary>
    private void PlaceCamera(Vector3 position, float tiltDegrees)
    {
        if (mainCamera is null)
        {
            return;
        }
        mainCamera.Transform.Position = position;
        mainCamera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -tiltDegrees * MathF.PI / 180);
    }

    private CampaignMode RequireCampaign() => campaignMode ?? throw new InvalidOperationException("The battle root has no campaign mode.");
}
