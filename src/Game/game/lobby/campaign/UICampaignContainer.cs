using Backend.Contract;
using Engine;
using Engine.UI;
using game.shop.currencies;
using game.shop.offers;
using game.shop.soulstone;
using game_service;
using kolra;
using kolra.ui.popups;

namespace game.lobby.campaign;

/// <summary>
/// The campaign map screen: the campaign list, the focused campaign's panel and the panel of the selected map, with
/// the stamina display. One map at most is selected, and the map panel shows exactly that map or is hidden. Playing
/// a map checks the stamina (too little opens the stamina offer), has the backend start it (a refusal only logs), pays
/// the stamina and hands the map to the campaign scene.
/// </summary>
public sealed class UICampaignContainer : BasePopup
{
    public const string kPopupName = "campaign/map";

    public UICampaignScroller? scroller;
    public UICampaignInfo? campaignInfo;
    public UICampaignMapInfo? mapInfo;
    public StaminaManager? staminaManager;
    public UICampaignMap? selectedMap;

    private readonly HashSet<UICampaign> _subscribed = [];

    /// <summary>The play under way; complete when none is.</summary>
    public Task Playing { get; private set; } = Task.CompletedTask;

    /// <summary>The map panel's show under way.</summary>
    public Task MapInfoShowing { get; private set; } = Task.CompletedTask;

    /// <summary>Shows the screen at once (registering its look on first use).</summary>
    public static UICampaignContainer Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            UICampaignContainerLook.Register();
        }
        return ShowWithParamsAndMethod<UICampaignContainer>(kPopupName, PopupShowMethod.NO_QUEUE)!;
    }

    protected override void Awake()
    {
        base.Awake();
        if (scroller is not null)
        {
            scroller.onVisibilityChanged += OnCampaignUpdateView;
            scroller.onFocusViewChanged += OnFocusViewChanged;
        }
        if (mapInfo is not null)
        {
            mapInfo.Hide();
            mapInfo.onPlayCampaign += map => Playing = DoPlayCampaignMap(map);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        mapInfo?.Hide();
    }

    /// <summary>Listens, once per cell, to the cell's map selections, and hides the map panel.</summary>
    public void OnCampaignUpdateView(UICampaign cell)
    {
        if (_subscribed.Add(cell))
        {
            cell.onSelected += OnMapSelect;
            cell.onDeselected += OnMapDeselect;
        }
        mapInfo?.Hide();
    }

    public void OnFocusViewChanged(UICampaign? cell)
    {
        if (cell is null)
        {
            return;
        }
        campaignInfo?.SetCampaign(cell);
        mapInfo?.Hide();
    }

    public void OnMapSelect(UICampaignMap map)
    {
        selectedMap?.SetSelected(false);
        selectedMap = map;
        map.SetSelected(true);
        if (mapInfo is not null)
        {
            MapInfoShowing = mapInfo.Show(map);
        }
    }

    public void OnMapDeselect(UICampaignMap? map)
    {
        if (map is null)
        {
            return;
        }
        map.SetSelected(false);
        if (selectedMap == map)
        {
            selectedMap = null;
        }
        mapInfo?.Hide();
    }

    public void HideMapInfo()
    {
        selectedMap?.SetSelected(false);
        selectedMap = null;
        mapInfo?.Hide();
    }

    /// <summary>
    /// Plays the map: too little stamina opens the stamina offer and keeps the selection; otherwise the backend starts
    /// it (without the backend it starts at once), the stamina is paid and the map handed on; a refusal only logs.
    /// Either way the selection and the map panel close.
    /// </summary>
    public async Task DoPlayCampaignMap(UICampaignMap map)
    {
        if (map.Config is not { } config)
        {
            return;
        }
        SetPlayable(false);
        if (Stamina.Value < config.energy)
        {
            StaminaOfferPopup.Show(true, () => _ = staminaManager?.UpdateStamina());
            SetPlayable(true);
            return;
        }
        if (!GlobalConfig.StoreRemoteData)
        {
            Start(config);
        }
        else
        {
            var campaign = GameCampaignConfig.Ins!;
            var answer = await GameService.CampaignMapStart(campaign.LocationOf(config), campaign.PositionOf(config));
            if (answer.code == ResponseCode.SUCCESS)
            {
                Start(config);
            }
            else
            {
                Log.Warning($"UICampaignContainer: campaign map {config.id} was not started: {answer.code}");
            }
        }
        HideMapInfo();
        SetPlayable(true);
    }

    private void Start(CampaignMapConfig config)
    {
        Stamina.Add(-config.energy, true);
        Hide();
        CampaignMapScene.Play(config);
    }

    private void SetPlayable(bool playable)
    {
        if (mapInfo?.playButton is { } button)
        {
            button.interactable = playable;
        }
    }
}
