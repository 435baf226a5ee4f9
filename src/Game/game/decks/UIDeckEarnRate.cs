using System.Globalization;
using Engine;
using Engine.UI;
using kolra;

/// <summary>
/// The earn rate of the deck in use, following the save data's deck scope while active: shown (with its icon) only
/// when the deck's token heroes earn something.
/// </summary>
public sealed class UIDeckEarnRate : Component
{
    public const string kPrefix = "Earn rate +";

    public SceneObject? eCGCObj;
    public TextLabel? eCGCText;

    [NonSerialized]
    private Action<BaseUserData>? _onDecks;

    protected override void OnEnable()
    {
        _onDecks ??= _ => Refresh();
        UserSaveData.Ins.Subscribe(UserSaveData.kDeckScope, _onDecks, true);
    }

    protected override void OnDisable()
    {
        if (_onDecks is not null)
        {
            LocalData.Get<UserSaveData>()?.Unsubscribe(UserSaveData.kDeckScope, _onDecks);
        }
    }

    private void Refresh()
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
