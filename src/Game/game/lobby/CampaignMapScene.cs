using Engine;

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
        var runner = new SceneObject("Campaign runner").AddComponent<MapRunner>();
        (runner.root, runner.map) = (CampaignMatch.Build().Root, World.Require().State<Requested>().map);
    }

    /// <summary>Registers the roster, starts the map and returns to the main scene once the map is over.</summary>
    private sealed class MapRunner : Component
    {
        public GameManager? root;
        public CampaignMapConfig? map;

        private Task? _roster;
        private bool _started;
        private bool _played;

        protected override void Start()
        {
            _roster = CampaignMatch.RegisterHeroesAsync();
            BaseEndGameView.OnContinue = ReturnToMain;
        }

        protected override void Update()
        {
            if (root is null || map is null || _started || _roster is not { IsCompleted: true })
            {
                return;
            }
            _started = true;
            root.PhaseManager.AddPhaseChangedListener(OnPhaseChanged);
            root.StartCampaignMap(map);
        }

        private void OnPhaseChanged()
        {
            var current = root!.PhaseManager.CurrentPhaseId;
            _played |= current == PhaseId.CampaignPlay;
            if (current == PhaseId.Stand && !_played)
            {
                ReturnToMain();
                ConfirmationPopup.ShowInfo(kLoadFailedTitle, kLoadFailedText);
            }
        }

        private void ReturnToMain()
        {
            BaseEndGameView.OnContinue = null;
            LobbyRoot.Return(root, PhaseId.Stand);
        }
    }

    private sealed class Requested
    {
        public CampaignMapConfig? map;
    }
}
