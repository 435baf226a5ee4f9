using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.heroes.cards;
using game_service.records;

namespace game.heroes.collection;

/// <summary>
/// A cell of a material list: a hero card with a token marker and a selected mark. A click raises
/// <see cref="onDeselect"/> when the cell is selected and <see cref="onSelect"/> otherwise; the owning list decides
/// what selecting means.
/// </summary>
public sealed class HeroCellView : Component
{
    public HeroesCardManager? manager;
    public Button? button;
    public SceneObject? tokenMarker;
    public SceneObject? selectedNode;
    public Action<HeroCellView> onSelect = static _ => { };
    public Action<HeroCellView> onDeselect = static _ => { };

    private bool _selected;

    public Hero? hero { get; private set; }

    public RemoteHeroData? remoteHero { get; private set; }

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            selectedNode?.SetActive(value);
        }
    }

    protected override void Awake()
    {
        if (button is not null)
        {
            button.Clicked += OnClick;
        }
    }

    /// <summary>An owned card, without the in-deck mark.</summary>
    public void ShowHero(Hero shown)
    {
        (hero, remoteHero) = (shown, null);
        tokenMarker?.SetActive(shown.isNFT);
        manager?.Setup(shown, false);
    }

    /// <summary>A material record, its card's detail button usable.</summary>
    public void ShowRemoteHero(RemoteHeroData shown)
    {
        (hero, remoteHero) = (null, shown);
        tokenMarker?.SetActive(shown.isNFT);
        manager?.Setup(shown, true);
    }

    private void OnClick()
    {
        if (Selected)
        {
            onDeselect(this);
        }
        else
        {
            onSelect(this);
        }
    }
}
