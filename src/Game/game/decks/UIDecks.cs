using Engine;
using game.playerdata;
using kolra.ui.tabs;
using kolra.userdata;

namespace game.decks;

/// <summary>
/// The three saved decks as tabs, one deck row per tab, which also choose the deck in use: while active the tab of
/// the deck in use is selected (also when another screen chooses it), and selecting another tab makes its deck the
/// deck in use. Every row follows the save data's deck scope from the first time the tabs are shown until they are
/// destroyed.
/// </summary>
public sealed class UIDecks : Component
{
    [NonSerialized]
    private List<UIDeck>? _decks;
    [NonSerialized]
    private Action<BaseUserData>? _onDecks;
    [NonSerialized]
    private Action<UITabItem>? _onTabSelected;
    [NonSerialized]
    private bool _following;

    /// <summary>The deck rows under the tabs, inactive ones included, in child order, found once.</summary>
    public IReadOnlyList<UIDeck> Decks => _decks ??= SceneObject.GetComponentsInChildren<UIDeck>(includeInactive: true);

    public UITab Tab => GetComponent<UITab>() ?? throw new InvalidOperationException($"{Name} has no tab control beside it.");

    protected override void OnEnable()
    {
        var save = UserSaveData.Ins;
        var tab = Tab;
        tab.FocusTab(save.UsingDeckIdx);
        tab.defaultIndex = save.UsingDeckIdx;
        _onTabSelected ??= OnTabSelected;
        tab.onTabSelected += _onTabSelected;
        _onDecks ??= _ => Refresh();
        save.Subscribe(UserSaveData.kDeckScope, _onDecks, true);
    }

    protected override void OnDisable()
    {
        if (_onTabSelected is not null && GetComponent<UITab>() is { } tab)
        {
            tab.onTabSelected = (tab.onTabSelected - _onTabSelected) ?? (static _ => { });
        }
    }

    protected override void OnDestroy()
    {
        if (_onDecks is not null)
        {
            LocalData.Get<UserSaveData>()?.Unsubscribe(UserSaveData.kDeckScope, _onDecks);
        }
    }

    /// <summary>
    /// Gives each deck row its saved deck's heroes, as far as both go; while shown, the tabs also follow a deck in
    /// use chosen elsewhere.
    /// </summary>
    private void Refresh()
    {
        var save = UserSaveData.Ins;
        for (var i = 0; i < Decks.Count && i < save.decks.Length; i++)
        {
            Decks[i].SetHeroes(save.decks[i].OwnedHeroes);
        }
        if (SceneObject.ActiveInHierarchy && GetComponent<UITab>() is { } tab && tab.CurrTabIndex != save.UsingDeckIdx)
        {
            _following = true;
            tab.FocusTab(save.UsingDeckIdx);
            _following = false;
        }
    }

    /// <summary>The selected tab's place among its siblings becomes the deck in use, announced to every deck view.</summary>
    private void OnTabSelected(UITabItem item)
    {
        if (_following)
        {
            return;
        }
        var save = UserSaveData.Ins;
        save.UsingDeckIdx = item.Transform.SiblingIndex;
        save.Notify(UserSaveData.kDeckScope);
        save.dirty = true;
    }
}
