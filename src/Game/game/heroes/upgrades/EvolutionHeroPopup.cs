using Backend.Contract;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.heroes.collection;
using game.liveops.events.quests;
using game.lobby.popups;
using game_service;
using kolra;
using kolra.data.definitions;
using kolra.userdata;
using kolra.util;

namespace game.heroes.upgrades;

/// <summary>
/// Evolution of a card by one expert level for one material (another copy of its hero at its expert level and of
/// at least its rarity) and the crystals of its expert level. One material is selected in the chooser and kept in the
/// slot on confirm; the evolve button shows when one is kept and the crystals suffice. The backend evolves the card
/// (a success without the evolved card counts as a failure); the popup then reloads the collection and the
/// balances, opens the evolved card's detail and reports the evolution. On the device alone the expert level rises
/// with nothing paid or consumed.
/// </summary>
public sealed class EvolutionHeroPopup : HeroUpgradePopup<EvolutionHeroPopup>
{
    public const string kPopupName = "heroes/evolution";
    public const string kFailedTerm = "TXT_EVOLUTION_FAILED";
    public const string kMaterialAddedTerm = "TXT_MATERIAL_ADDED";
    public const string kNoMaterialTerm = "TXT_NO_MATERIAL";

    public Button? EvolutionBtn;
    public Button? EvolutionBtnLocked;
    public EvolutionMaterialListView? MaterialList;

    public MaterialChoice? selectedMaterial;
    public MaterialChoice? confirmedMaterial;
    public bool evolved;

    protected override MaterialListView List => MaterialList ?? throw new InvalidOperationException($"{Name} has no material list.");

    protected override bool Upgraded => evolved;

    public static EvolutionHeroPopup? Show(Hero heroModel, Action? callback = null, Action? callbackExt = null) =>
        ShowPopup(kPopupName, HeroUpgradePopupLook.BuildEvolution, heroModel, callback, callbackExt);

    /// <summary>Whether the card's crystals cover the evolution: expert levels 1 to 5 only.</summary>
    public static bool Affordable(Hero card) =>
        EvolutionCostTable.HasCrystal(card.expert)
        && EvolutionCostTable.OwnedCrystals(card.expert) >= EvolutionCostTable.GetCrystalCost(card.rarity, card.expert);

    protected override void OnShow()
    {
        base.OnShow();
        if (EvolutionBtn is not null)
        {
            EvolutionBtn.Clicked += OnEvolutionClick;
        }
        if (ConfirmBtn is not null)
        {
            ConfirmBtn.Clicked += ConfirmMaterial;
        }
        if (heroModel is not { } card)
        {
            return;
        }
        ShowModel(card);
        RefreshCrystals(card);
        ConfirmMaterial();
        ConnectList(card, hideLowerFilters: true);
    }

    protected override void OnHide()
    {
        selectedMaterial = confirmedMaterial = null;
        if (EvolutionBtn is not null)
        {
            EvolutionBtn.Clicked -= OnEvolutionClick;
        }
        if (ConfirmBtn is not null)
        {
            ConfirmBtn.Clicked -= ConfirmMaterial;
        }
        base.OnHide();
    }

    private void RefreshCrystals(Hero card)
    {
        var cost = EvolutionCostTable.GetCrystalCost(card.rarity, card.expert);
        var currencies = GameDefinitionAsset.Ins?.currencies;
        var position = EvolutionCostTable.CrystalPosition(card.expert);
        if (currencies is not null && position < currencies.Count)
        {
            var crystal = currencies[position];
            if (crystalNameText is not null)
            {
                crystalNameText.text = TextHelpers.Translate(crystal.description, false);
            }
            if (crystalIcon is not null)
            {
                crystalIcon.sprite = Sprite.Of(crystal.icon);
            }
        }
        if (crystalOwnText is not null)
        {
            crystalOwnText.text = OwnedText(EvolutionCostTable.OwnedCrystals(card.expert), cost);
        }
        if (crystalRequiredText is not null)
        {
            crystalRequiredText.text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void RefreshButtons()
    {
        var shown = confirmedMaterial is not null && heroModel is { } card && Affordable(card);
        EvolutionBtn?.SceneObject.SetActive(shown);
        EvolutionBtnLocked?.SceneObject.SetActive(!shown);
    }

    protected override void SelectMaterial(HeroCellView cell)
    {
        if (MaterialChoice.Of(cell) is not { } choice || choice.Id == selectedMaterial?.Id)
        {
            return;
        }
        selectedMaterial = choice;
        MarkCells();
    }

    protected override void DeselectMaterial(HeroCellView cell)
    {
        selectedMaterial = null;
        MarkCells();
    }

    protected override bool IsChosen(string id) => selectedMaterial?.Id == id;

    /// <summary>Keeps the selected material in the slot, or empties the slot without a selection; closes the chooser.</summary>
    public void ConfirmMaterial()
    {
        if (selectedMaterial is { } choice)
        {
            confirmedMaterial = choice;
            RefreshButtons();
            ShowMaterialSlot(choice);
            SetAddedText(TextHelpers.Translate(kMaterialAddedTerm, false));
        }
        else
        {
            confirmedMaterial = null;
            ShowMaterialSlot(null);
            SetAddedText(TextHelpers.Translate(kNoMaterialTerm, false));
            RefreshButtons();
        }
        SelectHero?.SetActive(false);
    }

    private void OnEvolutionClick() => Track(ConfirmEvolution());

    /// <summary>Evolves the card with the kept material (see the class summary).</summary>
    public async Task ConfirmEvolution()
    {
        if (confirmedMaterial is not { } material || heroModel is not { } card)
        {
            return;
        }
        EvolutionBtn?.SceneObject.SetActive(false);
        if (!GlobalConfig.StoreRemoteData)
        {
            card.expert++;
            evolved = true;
            Hide();
            return;
        }
        LoadingBuyPopup.Show();
        var result = card.isNFT
            ? await GameService.EvolutionHeroNFT(card.recordId, material.Id)
            : await GameService.EvolutionHero(card.recordId, material.Id);
        LoadingBuyPopup.HideInstance();
        if (result is not { code: ResponseCode.SUCCESS, hero: { } record })
        {
            Fail(kFailedTerm);
            return;
        }
        await ReloadAfterUpgrade(card);
        card.expert++;
        evolved = true;
        if (Hero.FromRemote(record) is { } shown)
        {
            CardDetailView.Show(shown);
        }
        CoreHandler.DoAction(GameActionIds.EvolveHero(), 1);
        UserEventQuest.DoAction(GameActionIds.ConfirmEvolution(card.Detail.id), 1);
        GameGlobals.EventQuestsStale = true;
        Hide();
    }

    /// <summary>Marks the list's cells shown now by the selection.</summary>
    private void MarkCells()
    {
        if (MaterialList?.scroller is not { } scroller)
        {
            return;
        }
        foreach (var cell in scroller.ActiveCells.Values)
        {
            if (cell.GetComponent<HeroCellView>() is { } view)
            {
                view.Selected = MaterialChoice.Of(view) is { } shown && IsChosen(shown.Id);
            }
        }
    }
}
