using Backend.Contract;
using Engine;
using Engine.Platform;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.playerdata;
using game.shop.currencies;
using game_service;

namespace game.social;

/// <summary>
/// One social link's button: its link id (counting from 1), web address and claimed mark. A tap asks the backend for
/// the link's reward, then opens the page whatever the answer; an accepted answer sets the gold to the backend's
/// balance and replaces the saved rewarded-link list, whose entry for the link the mark shows; an answer that rewards
/// the link for the first time also flies <see cref="kRewardCoins"/> gold coins to the player's badge.
/// </summary>
public sealed class SocialConnectManager : Component
{
    public const int kRewardCoins = 10;

    public int socialID;
    public string linkSocial = string.Empty;
    public SceneObject? claimedObj;

    /// <summary>The last reward request started by a tap, or none.</summary>
    public Task? Claiming { get; private set; }

    protected override void Awake()
    {
        if (SceneObject.GetComponentInChildren<Button>(true) is { } button)
        {
            button.Clicked += ClaimSocial;
        }
    }

    public void ClaimSocial() => Claiming = CheckReward(socialID);

    public async Task CheckReward(int id)
    {
        var loading = LoadingPopup.Show();
        var answer = await GameService.CheckSocialReward(id);
        if (answer.code == ResponseCode.SUCCESS)
        {
            if (!Rewarded(UserSaveData.Ins.LsSocialReward, id) && Rewarded(answer.social, id))
            {
                GameGlobals.RequestCoinAnimation(false, kRewardCoins, true);
            }
            IGC.SetValue(answer.igc);
            UserSaveData.Ins.LsSocialReward = [.. answer.social];
        }
        UrlOpener.Open(linkSocial);
        loading.Hide();
        RefreshClaimed();
    }

    /// <summary>Whether the list marks link <paramref name="id"/> (counting from 1) as rewarded.</summary>
    private static bool Rewarded(IReadOnlyList<bool>? rewarded, int id) => rewarded is not null && id >= 1 && id <= rewarded.Count && rewarded[id - 1];

    /// <summary>
    /// Hides the mark, then shows it when the saved list says the link was rewarded; without a saved list, or with no
    /// entry for the link, the mark stays hidden.
    /// </summary>
    public void RefreshClaimed()
    {
        claimedObj?.SetActive(false);
        if (UserSaveData.Ins.LsSocialReward is not { Count: > 0 } rewarded)
        {
            return;
        }
        claimedObj?.SetActive(Rewarded(rewarded, socialID));
    }
}
