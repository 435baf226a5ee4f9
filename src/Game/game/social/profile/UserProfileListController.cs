using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game.lobby.popups;
using game_service;

namespace game.social.profile;

/// <summary>
/// The account level reward track: one row per level of the backend's level record (the longer of the free and the
/// premium track), a cell of <see cref="elementWidth"/> each laid left to right in a list that scrolls sideways,
/// opened at the player's level. A claim updates its row; a changed record (a premium purchase, a logout) rebuilds
/// every row.
/// </summary>
public sealed class UserProfileListController : Component, IRecyclingDataSource
{
    public const float kDefaultElementWidth = 440;

    /// <summary>The share of the player's level cell left in view when the track opens.</summary>
    public const float kOpenLead = 0.2f;

    public List<LevelRewardRow> userLevelList = [];
    public RecyclingView? scroller;
    public UserProfileCellView? cellViewTemplate;
    public float elementWidth = kDefaultElementWidth;
    public int currentLevel;

    /// <summary>The hero configuration loads of the last build, or none.</summary>
    public Task? LoadingHeroes { get; private set; }

    private static UserLevelData Record => GameService.UserLevelData ?? new UserLevelData();

    protected override void Start()
    {
        cellViewTemplate?.SceneObject.SetActive(false);
        if (scroller is not null)
        {
            scroller.DataSource = this;
        }
        BuildList();
        SnapToLevel();
    }

    protected override void OnEnable()
    {
        GameBroker.SubscribeAction(GameGlobals.kLevelRewardClaimedScope, ReloadData, callNow: false);
        GameBroker.SubscribeAction(GameGlobals.kLevelRewardsChangedScope, RefreshData, callNow: GameService.IsChangeUserLevel);
        GameService.IsChangeUserLevel = false;
        SnapToLevel();
    }

    protected override void OnDisable()
    {
        GameBroker.UnsubscribeAction(GameGlobals.kLevelRewardClaimedScope, ReloadData);
        GameBroker.UnsubscribeAction(GameGlobals.kLevelRewardsChangedScope, RefreshData);
    }

    /// <summary>Rows 1 to the longer track's length from the level record, then the loads of the rewarded skins' heroes.</summary>
    public void BuildList()
    {
        var record = Record;
        var free = record.data ?? [];
        var premium = record.dataPremium ?? [];
        currentLevel = record.level;
        var levelNeed = (int)GameGlobals.ExperienceForLevel(record.level);
        var count = Math.Max(free.Count, premium.Count);
        userLevelList = [];
        for (var i = 1; i <= count; i++)
        {
            var freeEntry = i <= free.Count ? free[i - 1] : null;
            var premiumEntry = i <= premium.Count ? premium[i - 1] : null;
            userLevelList.Add(new LevelRewardRow
            {
                level = i,
                experience = record.experience,
                levelNeed = levelNeed,
                currentLevel = record.level,
                freeRewards = [.. freeEntry?.reward ?? []],
                premiumRewards = [.. premiumEntry?.reward ?? []],
                premium = record.premium,
                freeClaimed = freeEntry?.isClaim == true,
                premiumClaimed = premiumEntry?.isClaim == true,
                isLast = i == count,
            });
        }
        scroller?.ReloadData();
        LoadingHeroes = LoadRewardHero();
    }

    /// <summary>Loads the configuration of every hero a skin reward of either track belongs to, behind the loading popup while any loads.</summary>
    public async Task LoadRewardHero()
    {
        var loads = GameGlobals.LoadHeroSkinRewards(userLevelList.SelectMany(static row => row.freeRewards.Concat(row.premiumRewards)));
        if (loads.Count == 0)
        {
            return;
        }
        var loading = LoadingPopup.Show();
        await Task.WhenAll(loads);
        loading.Hide();
    }

    /// <summary>Takes the claim marks of the level entry claimed last from the record and redraws the shown cells.</summary>
    public void ReloadData(GameManager _)
    {
        var index = GameGlobals.ClaimedRewardLevel - 2;
        if (index >= 0 && index < userLevelList.Count)
        {
            var record = Record;
            var row = userLevelList[index];
            row.freeClaimed = index < record.data.Count && record.data[index].isClaim;
            row.premiumClaimed = index < record.dataPremium.Count && record.dataPremium[index].isClaim;
        }
        scroller?.ResetItems();
    }

    public void RefreshData(GameManager _) => BuildList();

    public int GetCellCount(RecyclingView view) => userLevelList.Count;

    /// <summary>Every cell is <see cref="elementWidth"/> long along the list.</summary>
    public Vector2 GetCellSize(RecyclingView view, int index) => new(elementWidth, elementWidth);

    public RecyclingCell GetCell(RecyclingView view, int index)
    {
        var cell = view.DequeueCell(cellViewTemplate ?? throw new InvalidOperationException($"{Name} has no cell template."));
        cell.SetData(userLevelList[index]);
        return cell;
    }

    /// <summary>
    /// Above level 1, moves the content at once, without motion, to (0.2 − level) × <see cref="elementWidth"/> across
    /// (the last fifth of the player's level cell at the view's start, the next level's cell after it), kept within
    /// the content's ends.
    /// </summary>
    private void SnapToLevel()
    {
        currentLevel = Record.level;
        if (currentLevel <= 1 || scroller?.scrollRect is not { content: { } content } scroll)
        {
            return;
        }
        var end = Math.Max(0, content.sizeDelta.X - scroll.Viewport.Size.X);
        scroller.ScrollPosition = Math.Clamp((currentLevel - kOpenLead) * elementWidth, 0, end);
        scroll.StopMovement();
        scroller.Refresh();
    }
}
