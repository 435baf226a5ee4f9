using System.Globalization;
using Engine;
using Engine.UI;
using game.playerdata;

namespace game.decks;

/// <summary>
/// The earn rate of the deck in use, following the save data's deck scope while active: shown (with its icon) only
/// when the deck's token heroes earn something.
/// </summary>
public sealed class UIDeckEarnRate : UIDeckScopeView
{
    public const string kPrefix = "Earn rate +";

    public SceneObject? eCGCObj;
    public TextLabel? eCGCText;

    protected override void Refresh()
    {
        var rate = UserSaveData.Ins.UsingDeck.EarnRate;
        eCGCObj?.SetActive(rate > 0);
        if (eCGCText is null)
        {
            return;
        }
        eCGCText.SceneObject.SetActive(rate > 0);
        eCGCText.text = kPrefix + rate.ToString(CultureInfo.CurrentCulture);
    }
}
