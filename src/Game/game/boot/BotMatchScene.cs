using Engine;

/// <summary>
/// The scene of an offline match against a bot, opened from the start scene: the player's deck against a bot with
/// the in-match screen; 3 s after the result shows, the start scene returns.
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

    /// <summary>Loads the deck, starts the match, shows the result and returns to the start scene.</summary>
    private sealed class MatchRunner : Component
    {
        public const float kResultSeconds = 3;

        public BotMatch? match;

        private Task<List<HeroInfo>>? _deck;
        private bool _started;
        private float _endedAt = -1;
        private ScreenText? _result;

        protected override void Start() => _deck = BotMatch.LoadPlayerDeckAsync();

        protected override void Update()
        {
            if (match is null || _deck is not { IsCompleted: true } deck)
            {
                return;
            }
            if (!_started)
            {
                _started = true;
                match.Start(deck.Result);
                return;
            }
            if (!match.Ended)
            {
                return;
            }
            if (_endedAt < 0)
            {
                _endedAt = Time.RealtimeSinceStartup;
                ShowResult(match.Won);
                return;
            }
            if (Time.RealtimeSinceStartup - _endedAt >= kResultSeconds)
            {
                // The battle root outlives scene loads; the match is over, so it goes with its scene.
                World.Destroy(match.Root.SceneObject);
                World.Require().LoadScene(StartScene.Name);
            }
        }

        private void ShowResult(bool won)
        {
            _result = new SceneObject("Result").AddComponent<ScreenText>();
            _result.text = won ? "Victory!" : "Defeat";
            _result.position = new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 2f);
            _result.fontSize = 96;
            _result.alignment = TextAlignment.Center;
            _result.color = won ? Color.Yellow : Color.Red;
        }
    }
}
