using System.Globalization;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.battle.hud.heroes;
using game.core;
using game.heroes.cards;
using game.playerdata;
using game.units;
using kolra.ui.popups;
using kolra.ui.widgets;
using kolra.userdata.heroes;

namespace game.lobby.campaign;

/// <summary>
/// The popup in front of a campaign map while its assets load: the deck's heroes and the mini bosses of the map, and
/// a progress bar. It loads every monster of the game configuration in its order, then the map's mini bosses, then the
/// deck heroes' match assets, one after another, and only the heroes' load moves the bar; then it runs its done action
/// and hides 0.5 s of real time later. A failed load (a monster's included that gives no template) logs, hides the
/// popup and returns the battle to the stand, without the done action. It does not close on the back key or a tap outside.
/// </summary>
public sealed class CampaignLoadingPopup : BasePopup
{
    public const string kPopupName = "campaign/loading";
    public const string kNoMiniBossText = "No mini bosses on this map";

    public UIMinifiedHero[] deckCards = [];
    /// <summary>Seconds of real time from the done action to the hide.</summary>
    public const float kHideDelay = 0.5f;

    public TextLabel? miniBossText;
    public UIProgressBar? loadAssetProgressor;

    private List<HeroInfo> _heroes = new();
    private List<MiniBossConfig> _miniBosses = new();
    private Action _done = static () => { };
    private Tween? _hide;

    /// <summary>The load of the map's assets and the done action; complete once both ran or the load failed.</summary>
    public Task Loaded { get; private set; } = Task.CompletedTask;

    /// <summary>Shows the popup at once, outside the queue (registering its look on first use).</summary>
    public static CampaignLoadingPopup Show(List<HeroInfo> heroes, List<MiniBossConfig> miniBosses, Action done)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            CampaignLoadingPopupLook.Register();
        }
        return ShowWithParamsAndMethod<CampaignLoadingPopup>(kPopupName, PopupShowMethod.NO_QUEUE, heroes, miniBosses, done)!;
    }

    /// <summary>Takes the deck heroes (0), the mini boss configs (1) and the done action (2).</summary>
    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        _heroes = (List<HeroInfo>)parameters[0]!;
        var miniBosses = _miniBosses = (List<MiniBossConfig>)parameters[1]!;
        _done = (Action)parameters[2]!;
        for (var i = 0; i < deckCards.Length; i++)
        {
            deckCards[i].SceneObject.SetActive(i < _heroes.Count);
            if (i < _heroes.Count)
            {
                deckCards[i].SetData(_heroes[i], false);
            }
        }
        if (miniBossText is not null)
        {
            miniBossText.text = miniBosses.Count == 0
                ? kNoMiniBossText
                : "Mini bosses: " + string.Join(", ", miniBosses.Select(static boss => HeroDetail.FindById(boss.heroId).Name));
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        Loaded = LoadAsync();
    }

    private async Task LoadAsync()
    {
        ShowProgress(0);
        try
        {
            foreach (var monster in GameConfig.Ins?.monsterConfigs ?? [])
            {
                await monster.assetRefDetail.LoadAssetAsync();
                if (monster.assetRefDetail.Origin is null)
                {
                    throw new InvalidOperationException($"monster {monster.id} \"{monster.name}\" has no template");
                }
            }
            foreach (var miniBoss in _miniBosses)
            {
                await miniBoss.LoadAsset();
            }
            await Hero.EnsureIngameAsset(_heroes, ShowProgress);
        }
        catch (Exception failure)
        {
            Log.Error($"CampaignLoadingPopup: the map's assets did not load: {failure.Message}");
            Hide();
            GameBroker.ChangePhase(PhaseId.Stand);
            return;
        }
        _done();
        _hide?.Kill();
        _hide = Tweens.DelayedCall(kHideDelay, Hide, ignoreTimeScale: true);
    }

    private void ShowProgress(float progress)
    {
        var value = Math.Clamp(progress, 0, 1);
        loadAssetProgressor?.SetPercent(value);
        loadAssetProgressor?.SetText(string.Create(CultureInfo.InvariantCulture, $"Loading {value * 100:0}%"));
    }
}
