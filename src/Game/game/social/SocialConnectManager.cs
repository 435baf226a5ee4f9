using Engine;

/// <summary>
/// One social link's button: its link id (counting from 1), web address and claimed mark. It shows the mark from the
/// rewarded links in the saved player data; the claim call to the backend and the opening of the page are not built.
/// </summary>
public sealed class SocialConnectManager : Component
{
    public int socialID;
    public string linkSocial = string.Empty;
    public SceneObject? claimedObj;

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
        var index = socialID - 1;
        claimedObj?.SetActive(index >= 0 && index < rewarded.Count && rewarded[index]);
    }
}
