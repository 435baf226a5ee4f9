/*
 * Builds a battle scene, then scripts a run of ads over it as named steps, waits and checks whose
 * lambdas share fields and must run in the listed order. Each ad follows one path: show it,
 * WaitForPause, let it run or cut it short, CloseAd, WaitForResume. Completion callbacks append to
 * the results list, which the later waits count and the checks index, so adding or moving an ad
 * shifts those numbers.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Platform;
using game.battle;
using game.battle.board;
using game.battle.broker;
using game.battle.modes.pvp;
using game.battle.standins;
using game.playerdata;
using game.units;
using game.units.models;
using kolra.ads;

namespace Showcases.Advertising;

/// <summary>
/// A match on a battle board under a banner, then an interstitial and rewarded ads over it, all from the local ad
/// service: while a full-screen ad is up the game clock stands (the mobs stop on their roads) and audio is paused; a
/// rewarded ad closed early grants nothing, one watched to its end grants 50 gold once; after each ad the match goes on.
/// The last rewarded ad stays on screen over the match.
/// </summary>
public sealed class AdsFormatsShowcase : Showcase
{
    public const int kRewardGold = 50;

    private CharacterController? _board;
    /// <summary>
    /// Completion flags in the order the ads finish: index 0 is the ad closed early, index 1 the
    /// one watched to its end.
    /// </summary>
    private readonly List<bool> _results = [];
    /// <summary>
    /// Counts the calls of Grant that reported a full view, so a callback that fired twice would
    /// show as 2.
    /// </summary>
    private int _grants;
    /// <summary>
    /// Game time noted by WaitForPause once the pause holds; the interstitial check compares the
    /// clock with it.
    /// </summary>
    private double _clockAtPause;

    public override string Name => "ads/formats";

    public override string Description => "A banner, an interstitial and rewarded ads over a match, from the local ad service; the game pauses under them.";

    private CharacterController Board => _board ?? throw new InvalidOperationException("The board is not built.");

    private static bool AdOnScreen => World.FindFirst<AdOverlay>() is not null;

    public override void Build(Scene scene)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 15, 10);
        camera.Transform.LookAt(new Vector3(0, 0, 0.5f));
        var root = new SceneObject("Battle").AddComponent<GameManager>();
        root.mainCamera = camera;
        root.pvpMode = new SceneObject("PVP mode").AddComponent<PVPMode>();
        var template = Resources.Load<BoardTemplate>(BoardTemplate.kResourcePath)
            ?? throw new InvalidOperationException("The board template is not delivered.");
        _board = BoardTemplateBuilder.Build(template, isMC: true);
        // The mode and this class hold the same board, so the gold, mobs and status line act on
        // the match being played.
        root.pvpMode.mainCharacter = _board;

        AddTitle("Ads over a match", 60, 44);
        var status = AddTitle("", 110, 28);
        // The status line reads Board, which throws until the field is set, so the board has to be
        // built before this callback is attached.
        status.SceneObject.AddComponent<ShowcaseTicker>().onFrame = () => status.text = StatusLine();

        // Captured by the lambdas below: the first step fills it, the wait watches it and the
        // match step takes its result.
        Task<List<HeroInfo>>? heroes = null;
        Step("start the advertising layer and load the deck heroes", () =>
        {
            Ads.Init();
            heroes = StandInHeroes.RegisterDeckAsync();
        });
        // IsCompleted is also true for a failed task; reading Result in the next step would then
        // throw. Once this wait is over, Result no longer blocks.
        WaitUntil("the deck heroes are loaded", () => heroes!.IsCompleted);
        Step("start a match with three heroes and mobs on the roads", () =>
        {
            root.StartPvpWithDeck(heroes!.Result);
            Board.Prepare();
            Board.Begin();
            for (var i = 0; i < 3; i++)
            {
                GameBroker.BuyRandomHero();
            }
            SendMobs();
        });
        WaitUntil("the ads of the three formats are loaded", () =>
            Ads.IsAvailable(AdsType.BANNER) && Ads.IsAvailable(AdsType.INTERSTITIAL) && Ads.IsAvailable(AdsType.REWARDED), 1200);
        Step("show the banner", Ads.ShowBanner);
        WaitUntil("the banner is along the bottom", () => World.FindFirst<AdBannerStrip>() is not null, 600);

        Step("show an interstitial", () => Ads.ShowInterstitial("showcase", true));
        WaitForPause();
        WaitFrames("the interstitial runs", 200);
        // The 200 frames waited above would have moved a running clock well past this small
        // tolerance, so an unchanged value shows that game time stood still.
        Assert("the game clock stood while it was up", () => Math.Abs(Time.NowPrecise - _clockAtPause) < 1e-6);
        Step("close the interstitial", CloseAd);
        WaitForResume();

        // This callback only records the flag; the gold is added in Grant, which is passed for the
        // next ad.
        Step("show a rewarded ad", () => Ads.ShowRewardAds("showcase_early", _results.Add));
        WaitForPause();
        // The ad counts real seconds, so on a slow machine a fixed number of frames could outlast it: it closes while it still runs.
        WaitUntil("it runs with seconds still to go", static () => World.FindFirst<AdOverlay>() is { Watched: false, Remaining: > 0.5 });
        Step("close it early", CloseAd);
        // The flag is awaited instead of checked straight after the close, so a callback that
        // arrives some frames later still counts.
        WaitUntil("its completion says not watched", () => _results.Count == 1, 600);
        WaitForResume();
        Assert("an early close grants nothing", () => !_results[0] && _grants == 0);

        WaitUntil("the next rewarded ad is loaded", () => Ads.IsAvailable(AdsType.REWARDED), 600);
        Step("show a rewarded ad again", () => Ads.ShowRewardAds("showcase_full", Grant));
        WaitForPause();
        // A missing overlay yields null, which is not true, so the wait goes on until an ad is
        // present and watched.
        WaitUntil("it has run its seconds", () => World.FindFirst<AdOverlay>()?.Watched == true, 1200);
        Step("close it", CloseAd);
        // The count is 2 because the early close already left one entry; this ad adds the second.
        WaitUntil("its completion says watched", () => _results.Count == 2, 600);
        WaitForResume();
        Assert("a full view granted its gold once", () => _results[1] && _grants == 1);
        WaitFrames("the match goes on", 60);
        WaitUntil("the next rewarded ad is loaded again", () => Ads.IsAvailable(AdsType.REWARDED), 600);
        // No close follows, so the script ends with the game still paused under this ad.
        Step("a last rewarded ad opens over the match", () => Ads.ShowRewardAds("showcase_last", _results.Add));
        WaitForPause();
    }

    private void WaitForPause()
    {
        // The overlay, the stopped time scale and the paused audio must all hold in the same
        // check, and only then is the clock noted; noted earlier, it could still advance and spoil
        // the later comparison.
        WaitUntil("the ad is up over the paused game", () => AdOnScreen && Time.TimeScale == 0 && Audio.Paused, 600);
        Step("note the game clock", () => _clockAtPause = Time.NowPrecise);
    }

    /// <summary>
    /// The exact reverse of the pause, with time back at normal speed, so the next ad cannot be
    /// taken for paused on leftovers of the last one.
    /// </summary>
    private void WaitForResume() => WaitUntil("the match runs again with its sounds", () => !AdOnScreen && Time.TimeScale == 1 && !Audio.Paused, 600);

    private static void CloseAd() => World.FindFirst<AdOverlay>()?.Close();

    /// <summary>
    /// Records the flag for both outcomes, since the script waits on the list, but adds gold only
    /// for a full view.
    /// </summary>
    private void Grant(bool completed)
    {
        _results.Add(completed);
        if (completed)
        {
            _grants++;
            Board.AddGold(kRewardGold);
        }
    }

    private void SendMobs()
    {
        var tints = new[] { new Color(200, 60, 60), new Color(60, 60, 200) };
        for (var i = 0; i < tints.Length; i++)
        {
            var mob = new SceneObject($"Mob {i}").AddComponent<MobController>();
            Models.Mob(tints[i], mob.Transform);
            mob.speed = 0.25f;
            // The remainder keeps the road index in range: with one road both mobs take road 0,
            // with two or more they take 0 and 1.
            Board.LaunchMob(mob, i % Board.splines.Length, 0);
        }
    }

    /// <summary>
    /// The invariant culture keeps a point as decimal sign on any machine, so 12.34 seconds shows
    /// as "clock 12.3 s".
    /// </summary>
    private string StatusLine() => string.Create(CultureInfo.InvariantCulture,
        $"clock {Time.NowPrecise:0.0} s   audio {(Audio.Paused ? "paused" : "on")}   gold {Board.Gold}   rewards {_grants}");
}
