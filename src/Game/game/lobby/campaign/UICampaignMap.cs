using Engine;
using Engine.UI;

namespace game.lobby.campaign;

/// <summary>
/// One map on a campaign cell: its name's second word, the nodes of its state (unlocked, completed, highlighted,
/// selected), its boss's icon (the unlocked or the locked one) and the anchor where the map panel opens. A tap asks
/// for selection, or for deselection when selected; locked maps can be selected too.
/// </summary>
public sealed class UICampaignMap : Component
{
    public int map;
    public TextLabel? nameText;
    public Image? bossImage;
    public SceneObject? unlockedNode;
    public SceneObject? completedNode;
    public SceneObject? highlightNode;
    public SceneObject? selectedNode;
    public Button? playButton;
    public RectTransform? pointUIInfo;
    public bool selected;

    public event Action<UICampaignMap> onSelected = static _ => { };
    public event Action<UICampaignMap> onDeselected = static _ => { };

    public CampaignMapConfig? Config { get; private set; }

    /// <summary>The player's record of the map; none while it is locked.</summary>
    public CampaignMap? Map { get; private set; }

    protected override void Awake()
    {
        if (playButton is not null)
        {
            playButton.Clicked += Tap;
        }
    }

    protected override void OnEnable() => Bind(GameCampaignConfig.Ins?.FindMap(map));

    /// <summary>Raises deselection for a selected widget and selection otherwise.</summary>
    public void Tap()
    {
        if (selected)
        {
            onDeselected(this);
        }
        else
        {
            onSelected(this);
        }
    }

    /// <summary>Keeps the config and the player's record and shows the map's name word, state nodes and boss icon.</summary>
    public void Bind(CampaignMapConfig? config)
    {
        Config = config;
        Map = config is null ? null : UserCampaign.Ins.FindMap(config.id);
        if (nameText is not null && config is not null)
        {
            nameText.text = CampaignNames.SecondWord(config.displayName);
        }
        unlockedNode?.SetActive(Map is not null);
        completedNode?.SetActive(Map is { completed: true });
        highlightNode?.SetActive(config is not null && UserCampaign.Ins.IsHighlightMap(config.id));
        if (bossImage is not null)
        {
            var boss = config?.GameModeBossConfig?.BossDefinition;
            bossImage.SceneObject.SetActive(boss is not null);
            bossImage.sprite = Sprite.Of(Map is not null ? boss?.unlockUiIcon : boss?.lockUiIcon);
        }
    }

    public void SetSelected(bool value)
    {
        selected = value;
        selectedNode?.SetActive(value);
    }
}
