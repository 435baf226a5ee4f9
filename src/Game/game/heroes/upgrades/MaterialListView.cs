using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.heroes.cards;
using game.heroes.collection;
using game_service;
using game_service.records;
using kolra.userdata.heroes;

namespace game.heroes.upgrades;

/// <summary>
/// The material list of an upgrade popup, the data source of its recycling grid: the owned cards (or, for a
/// token-bound card, the backend's token-bound materials) that the popup's rule lets stand in for the card, never
/// the card itself, optionally of one rarity only. A cell shows its material marked exactly when the popup counts
/// it as chosen, and reports clicks through <see cref="onSelectMaterial"/> and <see cref="onDeselectMaterial"/>.
/// </summary>
public abstract class MaterialListView : Component, IRecyclingDataSource
{
    public const string kCellNamePrefix = "Material ";
    public const int kMaterialPage = 1;
    public const int kMaterialAmount = 100;

    public RecyclingView? scroller;
    public RecyclingCell? cellViewTemplate;
    public SceneObject? NoMaterialText;

    public Hero? targetHero;
    public List<Hero> heroMaterials = [];
    public List<RemoteHeroData> nftMaterials = [];
    public Action<HeroCellView> onSelectMaterial = static _ => { };
    public Action<HeroCellView> onDeselectMaterial = static _ => { };

    /// <summary>Whether the material of the id counts as chosen; set by the popup.</summary>
    public Func<string, bool> isChosen = static _ => false;

    private Task _loading = Task.CompletedTask;

    /// <summary>The latest load (complete when none runs).</summary>
    public Task Loading => _loading;

    /// <summary>Starts a load of every allowed material.</summary>
    public void LoadData(Hero target) => _loading = Load(target, null);

    /// <summary>Starts a load of the allowed materials of the rarity.</summary>
    public void LoadDataWithRarity(Hero target, HeroRarity rarity) => _loading = Load(target, rarity);

    /// <summary>Whether an owned card may stand in for the target (the card itself is already left out).</summary>
    protected abstract bool Allows(Hero target, Hero card, HeroRarity? rarity);

    /// <summary>Whether a token-bound record may stand in for the target (the card itself is already left out).</summary>
    protected abstract bool Allows(Hero target, RemoteHeroData record, HeroRarity? rarity);

    protected override void Start()
    {
        if (scroller is not null)
        {
            scroller.DataSource = this;
        }
    }

    private async Task Load(Hero target, HeroRarity? rarity)
    {
        targetHero = target;
        heroMaterials = [];
        nftMaterials = [];
        if (target.isNFT)
        {
            var records = await GameService.GetListNFTMaterial(kMaterialPage, kMaterialAmount, false);
            if (!this.IsAlive() || targetHero != target)
            {
                return;
            }
            nftMaterials = records.FindAll(record => record.uid != target.Id
                && HeroDetail.FindByServerId(record.heroId).Name == target.Name && Allows(target, record, rarity));
        }
        else
        {
            heroMaterials = Hero.FindAll(card => card.Id != target.Id && card.isNFT == target.isNFT
                && card.Name == target.Name && Allows(target, card, rarity));
        }
        NoMaterialText?.SetActive(CellCount == 0);
        if (scroller is not null)
        {
            scroller.DataSource ??= this;
            scroller.ReloadData();
        }
    }

    private int CellCount => targetHero?.isNFT == true ? nftMaterials.Count : heroMaterials.Count;

    public int GetCellCount(RecyclingView view) => CellCount;

    public Vector2 GetCellSize(RecyclingView view, int index) => cellViewTemplate?.RectTransform.sizeDelta ?? Vector2.Zero;

    public RecyclingCell GetCell(RecyclingView view, int index)
    {
        var cell = view.DequeueCell(cellViewTemplate ?? throw new InvalidOperationException($"{Name} has no cell template."));
        cell.SceneObject.Name = kCellNamePrefix + index;
        var material = cell.GetComponent<HeroCellView>() ?? throw new InvalidOperationException($"{Name}'s cell has no hero cell.");
        string id;
        if (targetHero?.isNFT == true)
        {
            material.ShowRemoteHero(nftMaterials[index]);
            id = nftMaterials[index]._id;
        }
        else
        {
            material.ShowHero(heroMaterials[index]);
            id = heroMaterials[index].recordId;
        }
        material.Selected = isChosen(id);
        material.onSelect = RaiseSelect;
        material.onDeselect = RaiseDeselect;
        return cell;
    }

    private void RaiseSelect(HeroCellView cell) => onSelectMaterial(cell);

    private void RaiseDeselect(HeroCellView cell) => onDeselectMaterial(cell);
}
