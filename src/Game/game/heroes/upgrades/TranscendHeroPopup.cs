using System.Globalization;
using Backend.Contract;
using Engine;
using Engine.UI;
using game.heroes.cards;
using game.heroes.collection;
using game.liveops.events.quests;
using game.lobby.popups;
using game.shop.currencies;
using game_service;
using kolra;
using kolra.userdata;
using kolra.util;

namespace game.heroes.upgrades;

/// <summary>
/// Transcendence of a card by one transcend level for one or more materials (copies of its hero at its transcend
/// level) and Oculus crystals, with a chance from the materials' rarities. The chosen materials, kept as records in
/// the order chosen, count only once confirmed: the percentage, the slot and the transcend button change on confirm.
/// The backend rolls; a failed roll or a failed request closes the popup with the card unchanged. On success the popup
/// reloads the collection and the balances, opens the card's detail and reports the transcendence. On the device
/// alone the level rises with nothing paid or consumed.
/// </summary>
public sealed class TranscendHeroPopup : HeroUpgradePopup<TranscendHeroPopup>
{
    public const string kPopupName = "heroes/transcend";
    public const string kRequestFailedTerm = "TXT_TRANSCEND_REQUEST_FAILED";
    public const string kTranscendFailedTerm = "TXT_TRANSCEND_FAILED";
    public const string kMaterialsAddedTerm = "TXT_MATERIALS_ADDED";
    public const string kCountParam = "{COUNT}";
    public const string kPercentSuffix = "%";

    public Button? TranscendBtn;
    public Button? TranscendBtnLocked;
    public TranscendMaterialListView? MaterialList;
    public TextLabel? successPercentageText;
    public ParticleEffect? changedEffect;

    public bool transcended;

    /// <summary>The materials chosen in the chooser, in order.</summary>
    public List<MaterialChoice> selectedCells = [];

    /// <summary>The materials counted by the last confirm, in order.</summary>
    public List<MaterialChoice> confirmedCells = [];

    /// <summary>The backend ids of the confirmed materials, in order.</summary>
    public IEnumerable<string> selectedIds => confirmedCells.Select(static choice => choice.Id);

    protected override MaterialListView List => MaterialList ?? throw new InvalidOperationException($"{Name} has no material list.");

    protected override bool Upgraded => transcended;

    public static TranscendHeroPopup? Show(Hero heroModel, Action? callback = null, Action? callbackExt = null) =>
        ShowPopup(kPopupName, HeroUpgradePopupLook.BuildTranscend, heroModel, callback, callbackExt);

    /// <summary>The Oculus crystals the card's next transcend level costs.</summary>
    public static int Cost(Hero card) => TranscendRateTable.OculusCost(card.rarity, card.hyperExpert + 1);

    protected override void OnShow()
    {
        base.OnShow();
        if (TranscendBtn is not null)
        {
            TranscendBtn.Clicked += OnTranscendClick;
        }
        if (ConfirmBtn is not null)
        {
            ConfirmBtn.Clicked += ConfirmMaterials;
        }
        changedEffect?.Stop();
        if (heroModel is not { } card)
        {
            return;
        }
        ShowModel(card);
        ConfirmMaterials();
        var cost = Cost(card);
        if (crystalOwnText is not null)
        {
            crystalOwnText.text = OwnedText(OculusCrystal.Value, cost);
        }
        if (crystalRequiredText is not null)
        {
            crystalRequiredText.text = cost.ToString(CultureInfo.InvariantCulture);
        }
        ConnectList(card, hideLowerFilters: false);
    }

    protected override void OnHide()
    {
        selectedCells = [];
        confirmedCells = [];
        if (TranscendBtn is not null)
        {
            TranscendBtn.Clicked -= OnTranscendClick;
        }
        if (ConfirmBtn is not null)
        {
            ConfirmBtn.Clicked -= ConfirmMaterials;
        }
        base.OnHide();
    }

    /// <summary>The transcend button shows with confirmed materials, a card whose rarity has a weight, and enough Oculus crystals.</summary>
    private void RefreshButtons()
    {
        var shown = confirmedCells.Count > 0 && heroModel is { } card && TranscendRateTable.Weight(card.rarity) > 0
            && OculusCrystal.Value >= Cost(card);
        TranscendBtn?.SceneObject.SetActive(shown);
        TranscendBtnLocked?.SceneObject.SetActive(!shown);
    }

    protected override void SelectMaterial(HeroCellView cell)
    {
        if (MaterialChoice.Of(cell) is not { } choice || IsChosen(choice.Id))
        {
            return;
        }
        cell.Selected = true;
        selectedCells.Add(choice);
    }

    protected override void DeselectMaterial(HeroCellView cell)
    {
        cell.Selected = false;
        if (MaterialChoice.Of(cell) is { } choice)
        {
            selectedCells.RemoveAll(chosen => chosen.Id == choice.Id);
        }
    }

    protected override bool IsChosen(string id) => selectedCells.Exists(chosen => chosen.Id == id);

    /// <summary>Counts the chosen materials: the percentage, the first one's icon and stars, the count and the button; closes the chooser.</summary>
    public void ConfirmMaterials()
    {
        confirmedCells = [.. selectedCells];
        var percent = heroModel is { } card && confirmedCells.Count > 0
            ? TranscendRateTable.GetSuccessPercent(card.rarity, card.hyperExpert + 1, confirmedCells.Select(static choice => choice.Rarity))
            : 0;
        if (successPercentageText is not null)
        {
            successPercentageText.text = (percent == 0 ? kRedText : string.Empty) + percent.ToString(CultureInfo.InvariantCulture) + kPercentSuffix;
        }
        RefreshButtons();
        ShowMaterialSlot(confirmedCells.Count > 0 ? confirmedCells[0] : null);
        SetAddedText(TextHelpers.Translate(kMaterialsAddedTerm, false).Replace(kCountParam, confirmedCells.Count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        SelectHero?.SetActive(false);
    }

    private void OnTranscendClick() => Track(ConfirmTranscend());

    /// <summary>Asks for the transcendence with the confirmed materials (see the class summary).</summary>
    public async Task ConfirmTranscend()
    {
        if (confirmedCells.Count == 0 || heroModel is not { } card)
        {
            return;
        }
        TranscendBtn?.SceneObject.SetActive(false);
        if (!GlobalConfig.StoreRemoteData)
        {
            card.hyperExpert++;
            transcended = true;
            Hide();
            return;
        }
        var ids = GameService.JoinMaterialIds(selectedIds);
        LoadingBuyPopup.Show();
        var result = card.isNFT
            ? await GameService.TranscendHeroNFT(card.recordId, ids)
            : await GameService.TranscendHero(card.recordId, ids);
        LoadingBuyPopup.HideInstance();
        if (result is not { code: ResponseCode.SUCCESS, hero: { } record })
        {
            Fail(kRequestFailedTerm);
            return;
        }
        await ReloadAfterUpgrade(card);
        if (!result.success)
        {
            Fail(kTranscendFailedTerm);
            return;
        }
        card.hyperExpert++;
        transcended = true;
        if (Hero.FromRemote(record) is { } shown)
        {
            CardDetailView.Show(shown);
        }
        CoreHandler.DoAction(GameActionIds.TranscendHero(), 1);
        UserEventQuest.DoAction(GameActionIds.TranscendHeroId(card.Detail.id), 1);
        Hide();
    }
}
