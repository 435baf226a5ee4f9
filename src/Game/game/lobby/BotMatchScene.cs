using Engine;

/// <summary>
/// The scene of an offline match against a bot, opened from the main scene: the player's deck against a bot with
/// the in-match screen; the end-of-match view's continue button returns to the main scene.
/// </summary>
public static class BotMatchScene
{
    public const string Name = "Bot match";

    public static void Register() => SceneRegistry.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var match = BotMatch.Build();
        new SceneObject("Match runner").AddComponent<MatchRunner>().match = match;
    }

    /// <summary>Loads the deck, starts the match and, on the end-of-match view's continue, returns to the main scene.</summary>
    private sealed class MatchRunner : Component
    {
        public BotMatch? match;

        private Task<List<HeroInfo>>? _deck;
        private bool _started;

        protected override void Start()
        {
            _deck = BotMatch.LoadPlayerDeckAsync();
            EndGameView.OnContinue = ReturnToMain;
        }

        protected override void Update()
        {
            if (match is null || _started || _deck is not { IsCompleted: true } deck)
            {
                return;
            }
            _started = true;
            match.Start(deck.Result);
        }

        private void ReturnToMain()
        {
            EndGameView.OnContinue = null;
            // The battle root outlives scene loads; the match is over, so it goes with its scene.
            if (match is not null)
            {
                World.Destroy(match.Root.SceneObject);
            }
            LobbyView.Show(LobbyNames.kDefaultTab);
            World.Require().LoadScene(MainScene.Name);
        }
    }
}
