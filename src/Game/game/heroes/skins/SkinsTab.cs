using System.Collections;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using game.battle.broker;
using game.core;
using game.heroes.cards;
using game.lobby.popups;
using game.playerdata;
using game_service;
using kolra;
using kolra.ui.drag;
using kolra.ui.tabs;
using kolra.userdata.heroes;
using kolra.util;

namespace game.heroes.skins;

/// <summary>
/// The skins page of the card detail: one swipeable page per skin of the hero, each a <see cref="SkinItem"/> with its
/// label. Selecting a page while the skins are shown previews its skin through <see cref="onSkinChanged"/>; equipping
/// changes the hero's skin at once and tells the backend in the background, and a backend that refuses the change
/// puts the previous skin back. Without mirrored player data the page works on the device's save alone.
/// </summary>
public sealed class SkinsTab : UIPages
{
    /// <summary>The broker scope raised whenever a hero's equipped skin changes.</summary>
    public const string kSkinChangedScope = "hero-skin-changed";
    public const string kNotOwnedTitle = "skin.not-owned.title";
    public const string kNotOwnedText = "skin.not-owned.text";

    /// <summary>The real-time pause before the equipped skin's page takes the focus.</summary>
    public const double kFocusDelay = 0.1;

    public SkinItem? itemSample;
    public UITabItem? nodeSample;
    public List<SkinItem> skinItems = new();
    public List<UITabItem> tabItems = new();
    public Hero? hero;
    public HeroConfig? heroConfig;
    public Action<SkinConfig> onSkinChanged = static _ => { };
    public int skinCount;
    public int builtTabCount;
    public SkinSaveData? skinSave;
    public bool tabSkinShowed;
    public List<ShopHeroSkinData> skinShopData = new();

    private Routine? _showing;

    /// <summary>The latest report of an equip to the backend (complete when none runs).</summary>
    public Task EquipSync { get; private set; } = Task.CompletedTask;

    /// <summary>The save's equipped skin id; the default skin before a hero is set.</summary>
    public int EquippedSkinId => skinSave?.equippedSkinId ?? GameGlobals.DefaultSkinId;

    public IEnumerable<SkinItem> ShownItems => skinItems.Take(skinCount);

    protected override void Start()
    {
        if (TabItems.Count == 0)
        {
            forwardParentDrag = new ForwardParentDrag(Transform);
            return;
        }
        base.Start();
    }

    /// <summary>Shows one page per skin of the hero, reusing the pages already built and hiding the rest.</summary>
    public void SetHero(Hero card, Action<SkinConfig> callback)
    {
        hero = card;
        heroConfig = card.Config;
        onSkinChanged = callback;
        skinSave = UserSaveData.Ins.GetSkinSave(card.GetServerId);
        skinShopData = GameService.ShopHeroSkinData.Find(entry => entry.heroId == card.GetServerId)?.skins ?? [];
        var configs = heroConfig?.skinConfig ?? [];
        skinCount = Math.Max(1, configs.Count);
        foreach (var item in skinItems)
        {
            item.SceneObject.SetActive(false);
        }
        foreach (var tab in tabItems)
        {
            tab.SceneObject.SetActive(false);
        }
        while (skinItems.Count < skinCount)
        {
            AddPage();
        }
        for (var i = 0; i < skinCount; i++)
        {
            tabItems[i].SceneObject.SetActive(true);
            var config = i < configs.Count ? configs[i] : new SkinConfig { idSkin = GameGlobals.DefaultSkinId, nameSkin = card.Name };
            skinItems[i].SetUp(card.GetServerId, config, this);
        }
    }

    /// <summary>Once the page is active: rebuilds the labels when the count changed and focuses the equipped skin.</summary>
    public void ShowSkins()
    {
        StopRoutine(_showing);
        _showing = StartRoutine(Showing());
    }

    /// <summary>Leaving the page shows the equipped skin again.</summary>
    public void HideSkins()
    {
        StopRoutine(_showing);
        if (!tabSkinShowed)
        {
            return;
        }
        if (hero is { } card)
        {
            skinSave = UserSaveData.Ins.GetSkinSave(card.GetServerId);
        }
        if (EquippedConfig is { } equipped)
        {
            onSkinChanged(equipped);
        }
        tabSkinShowed = false;
    }

    public override void SetFocusTab(UITabItem tabItem)
    {
        base.SetFocusTab(tabItem);
        if (tabSkinShowed && tabItem.tabContent?.GetComponent<SkinItem>() is { } item)
        {
            item.Review();
        }
    }

    /// <summary>Previews the skin, or the equipped one while the page is not shown.</summary>
    public void PreviewSkin(SkinConfig config)
    {
        var shown = SceneObject.ActiveInHierarchy ? config : EquippedConfig ?? config;
        onSkinChanged(shown);
    }

    /// <summary>
    /// Equips the skin: the default skin always, another only when the backend lists it among the owned skins (with
    /// mirrored data); a skin not listed shows the not-owned message and changes nothing.
    /// </summary>
    public void EquipSkin(SkinConfig config)
    {
        var id = config.idSkin;
        if (GlobalConfig.StoreRemoteData && id != GameGlobals.DefaultSkinId
            && !GameService.InventoryHeroSkinData.Exists(skin => skin.heroSkinID == id))
        {
            ConfirmationPopup.ShowInfo(TextHelpers.Translate(kNotOwnedTitle, false), TextHelpers.Translate(kNotOwnedText, false));
            return;
        }
        var previous = EquippedSkinId;
        Apply(id, owned: false);
        if (GlobalConfig.StoreRemoteData)
        {
            EquipSync = UpdateEquipServer(id, previous);
        }
    }

    /// <summary>Previews, equips and owns a skin just bought.</summary>
    public void ApplyBoughtSkin(SkinConfig config)
    {
        onSkinChanged(config);
        var previous = EquippedSkinId;
        Apply(config.idSkin, owned: true);
        if (GlobalConfig.StoreRemoteData)
        {
            EquipSync = UpdateEquipServer(config.idSkin, previous);
        }
    }

    /// <summary>
    /// Tells the backend: equips the new skin unless it is the default, then takes the old one off unless it is the
    /// default. When the backend refuses either, the old skin is equipped again locally while the new one still is.
    /// </summary>
    public async Task UpdateEquipServer(int newSkinId, int oldSkinId)
    {
        if (newSkinId == oldSkinId)
        {
            return;
        }
        var accepted = newSkinId == GameGlobals.DefaultSkinId || (await GameService.EquipHeroSkin(newSkinId, 1)).code == ResponseCode.SUCCESS;
        if (accepted && oldSkinId != GameGlobals.DefaultSkinId)
        {
            accepted = (await GameService.EquipHeroSkin(oldSkinId, 0)).code == ResponseCode.SUCCESS;
        }
        if (!accepted && this.IsAlive() && EquippedSkinId == newSkinId)
        {
            Log.Warning($"{Name}: the backend refused skin {newSkinId}; skin {oldSkinId} is equipped again.");
            Apply(oldSkinId, owned: false);
            if (tabSkinShowed && EquippedConfig is { } restored)
            {
                onSkinChanged(restored);
            }
        }
    }

    private SkinConfig? EquippedConfig => heroConfig?.GetSkinConfig(EquippedSkinId) ?? heroConfig?.GetSkinConfig(GameGlobals.DefaultSkinId);

    private void Apply(int skinId, bool owned)
    {
        if (skinSave is not { } save)
        {
            return;
        }
        save.equippedSkinId = skinId;
        if (owned && !save.ownedSkinIds.Contains(skinId))
        {
            save.ownedSkinIds.Add(skinId);
        }
        UserSaveData.Ins.dirty = true;
        heroConfig?.SetSkinConfig(skinId);
        GameBroker.Notify(kSkinChangedScope);
        foreach (var item in ShownItems)
        {
            item.UpdateUI();
        }
    }

    private IEnumerator Showing()
    {
        yield return Wait.Until(() => SceneObject.ActiveInHierarchy);
        if (builtTabCount != skinCount)
        {
            UpdateListTab();
            builtTabCount = skinCount;
        }
        tabSkinShowed = true;
        yield return Wait.RealSeconds(kFocusDelay);
        var index = Math.Max(0, ShownItems.ToList().FindIndex(item => item.SkinID == EquippedSkinId));
        var tab = tabItems[index];
        if (tab == CurrTabItem)
        {
            CurrTabContent?.Show(true);
            skinItems[index].Review();
        }
        else
        {
            SetFocusTab(tab);
        }
    }

    private void AddPage()
    {
        if (itemSample is null || nodeSample is null || contentContainer is null || labelContainer is null)
        {
            throw new InvalidOperationException("The skins page has no item or label template.");
        }
        var item = World.Instantiate(itemSample.SceneObject, contentContainer.Transform).GetComponent<SkinItem>()!;
        item.SceneObject.SetActive(false);
        var tab = World.Instantiate(nodeSample.SceneObject, labelContainer.Transform).GetComponent<UITabItem>()!;
        tab.tabContent = item.GetComponent<UITabContent>();
        tab.SceneObject.SetActive(true);
        skinItems.Add(item);
        tabItems.Add(tab);
    }
}
