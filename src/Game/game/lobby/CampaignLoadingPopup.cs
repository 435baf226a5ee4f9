using System.Globalization;
using Engine;
using Engine.UI;
using kolra;

/// <summary>
/// The popup in front of a campaign map while its heroes load: the deck's heroes, the mini bosses of the map and the
/// progress of the load. Once the deck heroes' match assets are loaded (a failed load is logged and the map starts all
/// the same) it hides and runs its done action. It does not close on the back key or a tap outside.
/// </summary>
public sealed class CampaignLoadingPopup : BasePopup
{
    public const string kPopupName = "campaign/loading";
    public const string kNoMiniBossText = "No mini bosses on this map";

    public UIMinifiedHero[] deckCards = [];
    public TextLabel? miniBossText;
    public TextLabel? progressText;

    private List<HeroInfo> _heroes = new();
    private Action _done = static () => { };

    /// <summary>The load of the deck heroes' assets and the done action; complete once both ran.</summary>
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
        var miniBosses = (List<MiniBossConfig>)parameters[1]!;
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
        try
        {
            await Hero.EnsureIngameAsset(_heroes, ShowProgress);
        }
        catch (Exception failure)
        {
            Log.Error($"CampaignLoadingPopup: the deck heroes' match assets did not load: {failure.Message}");
        }
        ShowProgress(1);
        Hide();
        _done();
    }

    private void ShowProgress(float progress)
    {
        if (progressText is not null)
        {
            progressText.text = string.Create(CultureInfo.InvariantCulture, $"Loading heroes {Math.Clamp(progress, 0, 1) * 100:0}%");
        }
    }
}
