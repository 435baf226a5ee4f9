using System.Globalization;
using Backend.Contract.Records;
using Engine;
using Engine.UI;

namespace game.social.tournament;

/// <summary>
/// One side of a bracket match: the player's name and rank points, or an empty place; the highlight while the match
/// is not started and the side is the signed-in player; the win or lose mark once decided (a side that quit loses).
/// </summary>
public sealed class UITournamentPlayer : Component
{
    public SceneObject playerNode = null!;
    public SceneObject emptyNode = null!;
    public SceneObject highlightNode = null!;
    public TextLabel nameText = null!;
    public TextLabel rpText = null!;
    public SceneObject winNode = null!;
    public SceneObject loseNode = null!;
    public bool hasQuit;

    public void Setup(TournamentMatchParticipant side, bool highlight)
    {
        var player = side.player;
        hasQuit = player is not null && side.status == TournamentPlayerStatus.Quit;
        playerNode.SetActive(player is not null);
        emptyNode.SetActive(player is null);
        highlightNode.SetActive(player is not null && highlight && side.userId == global::kolra.userdata.UserData.UserId);
        nameText.text = player?.name ?? string.Empty;
        rpText.text = player?.rankPoints.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
    }

    /// <summary>Marks the side: won for a positive result, lost for a negative one or after a quit.</summary>
    public void SetResult(int result)
    {
        winNode.SetActive(result > 0);
        loseNode.SetActive(result < 0 || hasQuit);
    }
}
