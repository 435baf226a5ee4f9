using System.Globalization;
using Engine;
using Engine.UI;
using game.battle.hud.heroes;
using game.core;
using game.heroes.cards;
using game.playerdata;
using game.units;
using kolra;
using kolra.ui.popups;
using kolra.ui.widgets;

namespace game.battle.modes.worldboss;

/// <summary>
/// The popup in front of a world boss run while it loads: the deck's heroes, the boss and a progress bar. The bar
/// starts at 0; the monsters' templates that are not loaded yet (neither held nor registered with the object pools)
/// are loaded together (the bar then shows 0.5), then each of those loads is awaited in list order; the deck heroes'
/// match assets fill the second half. Then the done
/// action runs, and 0.5 s of real time later the popup hides. A load that fails is logged and the run starts all the
/// same. It does not close on the back key or a tap outside.
/// </summary>
public sealed class WorldBossLoadingPopup : BasePopup
{
    public const string kPopupName = "world-boss/loading";

    /// <summary>Seconds of real time from the done action to the hide.</summary>
    public const float kHideDelay = 0.5f;

    public UIProgressBar? loadAssetProgressor;
    public List<UIMinifiedHero> uIMinifiedHero = new();
    public Image? bossImg;

    private Tween? _tween;

    /// <summary>The loads and the done action; complete once both ran.</summary>
    public Task Loaded { get; private set; } = Task.CompletedTask;

    /// <summary>The heroes shown and loaded, in the current world.</summary>
    public static List<HeroInfo> myHeroes
    {
        get => State.heroes;
        private set => State.heroes = value;
    }

    /// <summary>What runs once everything is loaded, in the current world.</summary>
    public static Action onLoadDone
    {
        get => State.done;
        private set => State.done = value;
    }

    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>Keeps the heroes and the done action and shows the popup at once, outside the queue (registering its look on first use).</summary>
    public static WorldBossLoadingPopup Show(List<HeroInfo> heroes, Action loadDone)
    {
        myHeroes = heroes;
        onLoadDone = loadDone;
        if (!PopupDatabase.Contains(kPopupName))
        {
            WorldBossLoadingPopupLook.Register();
        }
        return Show<WorldBossLoadingPopup>(kPopupName, PopupShowMethod.NO_QUEUE)!;
    }

    protected override void OnShow()
    {
        base.OnShow();
        var heroes = myHeroes;
        for (var i = 0; i < uIMinifiedHero.Count; i++)
        {
            uIMinifiedHero[i].SceneObject.SetActive(i < heroes.Count);
            if (i < heroes.Count)
            {
                uIMinifiedHero[i].SetData(heroes[i], false);
            }
        }
        Loaded = LoadAsync(heroes, onLoadDone);
    }

    private async Task LoadAsync(List<HeroInfo> heroes, Action done)
    {
        ShowProgress(0);
        try
        {
            var monsters = GameConfig.Ins?.monsterConfigs ?? [];
            var unloaded = monsters.Where(static monster => !IsLoaded(monster)).ToList();
            if (unloaded.Count > 0)
            {
                await Task.WhenAll(unloaded.Select(static monster => monster.assetRefDetail.LoadAssetAsync()));
                ShowProgress(0.5f);
            }
            foreach (var monster in unloaded)
            {
                await monster.assetRefDetail.LoadAssetAsync();
            }
            await Hero.EnsureIngameAsset(heroes, progress => ShowProgress(0.5f + Math.Clamp(progress, 0, 1) / 2));
        }
        catch (Exception failure)
        {
            Log.Error($"WorldBossLoadingPopup: the run's assets did not all load: {failure.Message}");
        }
        done();
        _tween?.Kill();
        _tween = Tweens.DelayedCall(kHideDelay, Hide, ignoreTimeScale: true);
    }

    /// <summary>Whether the monster's template is loaded: held by its reference or registered with the object pools under its key.</summary>
    private static bool IsLoaded(MonsterConfig monster) =>
        monster.assetRefDetail.Origin is not null || PoolSystem.GetObject(monster.assetRefDetail.assetReference.key) is not null;

    private void ShowProgress(float progress)
    {
        loadAssetProgressor?.SetPercent(progress);
        loadAssetProgressor?.SetText(string.Create(CultureInfo.InvariantCulture, $"Loading {progress * 100:0}%"));
    }

    private sealed class WorldState
    {
        public List<HeroInfo> heroes = new();
        public Action done = static () => { };
    }
}
