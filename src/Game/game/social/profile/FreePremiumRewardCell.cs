using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine.UI;
using game.core;
using game.lobby.popups;
using kolra.ui.helpers;
using kolra.ui.meta.rewards;

namespace game.social.profile;

/// <summary>
/// One level of a reward list with a free and a premium lane: the level, each lane's rewards as copies of
/// <see cref="uiReward"/>, and each lane's claim button, whose press claims that lane of the level shown. A claim
/// waits behind the loading popup with the lane's button locked; the cell that derives from it says how it asks the
/// backend and what an accepted claim shows and marks.
/// </summary>
public abstract class FreePremiumRewardCell<TReward> : RecyclingCell where TReward : UIReward
{
    public const string kLevelPrefix = "Lv. ";

    public TextLabel? textLevel;
    public TReward? uiReward;
    public RectTransform? FreeRewardContainer;
    public RectTransform? PremiumRewardContainer;
    public Button? FreeClaimBtn;
    public Button? PremiumClaimBtn;

    /// <summary>The last claim started, or none.</summary>
    public Task? Claiming { get; private set; }

    protected override void Start()
    {
        if (FreeClaimBtn is not null)
        {
            FreeClaimBtn.Clicked += ClaimFree;
        }
        if (PremiumClaimBtn is not null)
        {
            PremiumClaimBtn.Clicked += ClaimPremium;
        }
    }

    public void ClaimFree() => Claim(0);

    public void ClaimPremium() => Claim(1);

    /// <summary>Claims the level's rewards of the free (0) or the premium (1) lane.</summary>
    public abstract Task DoClaimReward(int level, List<ServerReward> rewards, int premium);

    /// <summary>The level shown and its rewards of the free (0) or the premium (1) lane; none before a level is shown.</summary>
    protected abstract (int Level, List<ServerReward> Rewards)? ShownLane(int premium);

    /// <summary>"Lv. " and the level.</summary>
    protected static string Level(int level) => kLevelPrefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Shows the loading popup and locks the claim button of the free (0) or the premium (1) lane while
    /// <paramref name="send"/> asks the backend. An accepted claim grants the rewards and gives the loading popup, still
    /// shown; a refused one hides it, unlocks the button and gives none.
    /// </summary>
    protected async Task<LoadingPopup?> SendClaim(int premium, List<ServerReward> rewards, Func<Task<bool>> send)
    {
        var button = premium == 1 ? PremiumClaimBtn : FreeClaimBtn;
        var loading = LoadingPopup.Show();
        button?.interactable = false;
        if (!await send())
        {
            loading.Hide();
            button?.interactable = true;
            return null;
        }
        foreach (var reward in rewards)
        {
            GameGlobals.GrantReward((ItemType)reward.itemId, reward.data);
        }
        return loading;
    }

    /// <summary>
    /// The container's copies give way to a shown copy of <see cref="uiReward"/> per reward, in order, each showing its
    /// reward and then handed to <paramref name="dress"/> with its index; without a container nothing changes, without
    /// a template the container is left empty.
    /// </summary>
    protected void PlaceRewards(RectTransform? container, List<ServerReward> rewards, Action<TReward, int>? dress = null)
    {
        if (container is null)
        {
            return;
        }
        foreach (var child in container.SceneObject.GetChildren(true).ToList())
        {
            TemplateCopies.Discard(child);
        }
        if (uiReward is null)
        {
            return;
        }
        for (var i = 0; i < rewards.Count; i++)
        {
            var entry = TemplateCopies.PlaceCopy(uiReward.SceneObject, container.SceneObject).GetComponent<TReward>()!;
            entry.SetData(GameGlobals.BuildRewardEntry((ItemType)rewards[i].itemId, rewards[i].data));
            dress?.Invoke(entry, i);
        }
    }

    private void Claim(int premium)
    {
        if (ShownLane(premium) is { } lane)
        {
            Claiming = DoClaimReward(lane.Level, lane.Rewards, premium);
        }
    }
}
