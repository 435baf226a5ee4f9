using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.liveops.rewards;
using game.lobby.popups;
using game_service;
using kolra.ui.widgets;
using kolra.util;

namespace game.social.profile;

/// <summary>
/// One level of the account level reward track: the level and the experience total that reaches it (and, on the last
/// cell, the next level's), the free and the premium rewards, and each track's claim button. A passed level offers
/// the claims of its unclaimed tracks that hold rewards (the premium one only with the premium account), the player's level shows the
/// progress, a future level neither. A claim the backend takes grants the track's rewards, shows them and marks the
/// track claimed; a refusal grants nothing, tells the player and offers the claim again.
/// </summary>
public sealed class UserProfileCellView : FreePremiumRewardCell<UIUserLevelReward>
{
    public const string kFirstLevelTerm = "profile.level.start";
    public const string kProgressSeparator = " / ";
    public const string kClaimFailedTitleTerm = "profile.level.claim-failed.title";
    public const string kClaimFailedTerm = "profile.level.claim-failed.text";
    public const string kEmojiReplacedTitleTerm = "profile.level.emoji-replaced.title";
    public const string kEmojiReplacedTerm = "profile.level.emoji-replaced.text";
    public const string kEmojiReplacedPlaceholder = "{IGC}";
    public const string kOkTerm = "TXT_OK";

    /// <summary>The tag of the premium level track in the emoji reward check.</summary>
    public const int kPremiumEmojiTag = 105;

    /// <summary>The emoji reward check's code for an emoji the player owns already.</summary>
    public const int kEmojiOwnedCode = 1;

    public const int kProgressDigits = 3;
    public const int kProgressDecimals = 2;

    public TextLabel? textCurExp;
    public TextLabel? textNextLevel;
    public TextLabel? textNextExp;
    public TextLabel? progress;
    public UIProgressBar? progressor;
    public Image? FreeRewardImage;
    public Image? PremiumRewardImage;
    public SceneObject? FreeShiny;
    public SceneObject? PremiumShiny;
    public Color freeRewardColor = new(96, 120, 160);
    public Color premiumRewardColor = new(150, 116, 60);
    public Color canClaimColor = new(255, 204, 64);

    public LevelRewardRow? row;

    /// <summary>The part of the progress bar filled, from 0 to 1.</summary>
    public float Progress => progressor?.percent ?? 0;

    public void SetData(LevelRewardRow data)
    {
        row = data;
        textLevel?.text = Level(data.level);
        textNextExp?.Transform.Parent?.SceneObject.SetActive(data.isLast);
        textNextLevel?.SceneObject.SetActive(data.isLast);
        textNextLevel?.text = Level(data.level + 1);
        textCurExp?.text = data.level == 1 ? Localization.Get(kFirstLevelTerm) : Total(data.level).ToString(CultureInfo.InvariantCulture);
        if (data.isLast && data.level != 1)
        {
            textNextExp?.text = Total(data.level + 1).ToString(CultureInfo.InvariantCulture);
        }
        var passed = data.level < data.currentLevel;
        Fill(FreeRewardContainer, data.freeRewards, passed, data.freeClaimed);
        Fill(PremiumRewardContainer, data.premiumRewards, passed && data.premium, data.premiumClaimed);
        if (passed)
        {
            SetBar(1);
            progress?.SceneObject.SetActive(false);
            Offer(FreeClaimBtn, FreeRewardImage, FreeShiny, data.freeRewards.Count > 0 && !data.freeClaimed, freeRewardColor);
            Offer(PremiumClaimBtn, PremiumRewardImage, PremiumShiny, data.premium && data.premiumRewards.Count > 0 && !data.premiumClaimed,
                premiumRewardColor);
            return;
        }
        if (data.level == data.currentLevel)
        {
            progress?.SceneObject.SetActive(true);
            SetBar(data.levelNeed > 0 ? Math.Clamp(data.experience / (float)data.levelNeed, 0, 1) : 0);
            progress?.text = Number(Total(data.level) + data.experience) + kProgressSeparator + Number(Total(data.level + 1));
        }
        else
        {
            SetBar(0);
            progress?.SceneObject.SetActive(false);
        }
        Offer(FreeClaimBtn, FreeRewardImage, FreeShiny, false, freeRewardColor);
        Offer(PremiumClaimBtn, PremiumRewardImage, PremiumShiny, false, premiumRewardColor);
    }

    /// <summary>
    /// Claims the cell's level entry (backend number level + 1) of the free (0) or premium (1) track. Only an accepted
    /// claim grants the rewards, shows them (then, for a premium emoji the player owns, the gold given instead) and
    /// marks the entry claimed; a refused one shows the failure and enables the claim button again.
    /// </summary>
    public override async Task DoClaimReward(int level, List<ServerReward> rewards, int premium)
    {
        var entry = level + 1;
        EmojiRewardData? replaced = null;
        var loading = await SendClaim(premium, rewards, async () =>
        {
            if (premium == 1)
            {
                var check = await GameService.ValidationEmojiReward(kPremiumEmojiTag, entry.ToString(CultureInfo.InvariantCulture));
                replaced = (int)check.code == kEmojiOwnedCode ? check.data : null;
            }
            return (await GameService.ClaimLevelReward(entry, premium)).code == ResponseCode.SUCCESS;
        });
        if (loading is null)
        {
            ConfirmationPopup.ShowInfo(Localization.Get(kClaimFailedTitleTerm), Localization.Get(kClaimFailedTerm));
            return;
        }
        LevelRewardTracking.SendClaimLevelReward(entry, premium);
        loading.Hide();
        var shown = UIRewardPopup.Show();
        if (replaced is { } emoji)
        {
            shown.onHide += () => ShowEmojiReplacedInfo(emoji);
        }
        MarkClaimed(level, premium);
        GameGlobals.ClaimedRewardLevel = entry;
        GameBroker.Notify(GameGlobals.kLevelRewardClaimedScope);
    }

    /// <summary>Tells the player that the premium emoji is owned already and the gold given in its place.</summary>
    public static void ShowEmojiReplacedInfo(EmojiRewardData emoji) =>
        ConfirmationPopup.ShowInfo(Localization.Get(kEmojiReplacedTitleTerm),
            Localization.Get(kEmojiReplacedTerm).Replace(kEmojiReplacedPlaceholder, emoji.igcReplace.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal),
            Localization.Get(kOkTerm), null);

    protected override (int Level, List<ServerReward> Rewards)? ShownLane(int premium) =>
        row is { } data ? (data.level, premium == 1 ? data.premiumRewards : data.freeRewards) : null;

    private void MarkClaimed(int level, int premium)
    {
        if (GameService.UserLevelData is { } record)
        {
            var track = premium == 1 ? record.dataPremium : record.data;
            if (level - 1 < track.Count)
            {
                track[level - 1].isClaim = true;
            }
        }
        if (row is { } data && data.level == level)
        {
            (data.freeClaimed, data.premiumClaimed) = premium == 1 ? (data.freeClaimed, true) : (true, data.premiumClaimed);
        }
    }

    private static int Total(int level) => (int)GameGlobals.TotalExperienceForLevel(level);

    private static string Number(int value) => NumberFormatter.FormatShort(value, kProgressDigits, kProgressDecimals);

    private void SetBar(float percent) => progressor?.SetPercent(percent);

    private void Offer(Button? button, Image? image, SceneObject? shine, bool claimable, Color trackColor)
    {
        button?.interactable = claimable;
        image?.color = claimable ? canClaimColor : trackColor;
        shine?.SetActive(claimable);
    }

    private void Fill(RectTransform? container, List<ServerReward> rewards, bool claimable, bool claimed) =>
        PlaceRewards(container, rewards, (entry, i) =>
        {
            entry.CheckContainer?.SetActive(false);
            entry.CheckImage?.SetActive(false);
            var last = i == rewards.Count - 1;
            entry.SetState(claimable, claimed, last);
            if (claimed)
            {
                entry.SetChecked(last);
            }
        });
}
