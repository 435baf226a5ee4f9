using Engine;
using game.battle;
using game.battle.modes.campaign;
using game.lobby.popups;
using game.lobby.scenes;
using game.lobby.view;

namespace game.lobby.campaign;

/// <summary>
/// The scene of a campaign map started from the campaign map screen (<see cref="Play"/>): a battle root that holds
/// the campaign mode plays the map at once; otherwise (the main scene's root only carries the lobby's notifications)
/// the campaign match scene loads, registers the roster's heroes and starts the map there. The campaign end view's
/// continue returns to the main scene; a load that falls back to the stand returns there with an information popup.
/// </summary>
public static class CampaignMapScene
{
    public const string Name = "Campaign map";
    public const string kLoadFailedTitle = "Campaign";
    public const string kLoadFailedText = "The map could not be loaded.";

    public static void Register() => SceneRegistry.Register(Name, Build);

    public static void Play(CampaignMapConfig map)
    {
        if (GameManager.Current is { campaignMode: not null } root)
        {
            root.StartCampaignMap(map);
            return;
        }
        World.Require().State<Requested>().map = map;
        LobbyRoot.GiveWay();
        World.Require().LoadScene(Name);
    }

    private static void Build(Scene scene)
    {
        var runner = new SceneObject("Campaign runner").AddComponent<MatchSceneRunner>();
        LobbyOfferListener.Build();
        (runner.root, runner.registerRoster, runner.playPhase) = (CampaignMatch.Build().Root, CampaignMatch.RegisterHeroesAsync, PhaseId.CampaignPlay);
        if (World.Require().State<Requested>().map is { } map)
        {
            runner.start = root => root.StartCampaignMap(map);
        }
        runner.onNotPlayed = static () => ConfirmationPopup.ShowInfo(kLoadFailedTitle, kLoadFailedText);
    }

    private sealed class Requested
    {
        public CampaignMapConfig? map;
    }
}
