using Engine;
using Engine.UI;
using kolra.userdata;

namespace kolra.ui.meta.badges;

/// <summary>The player's public profile id as a label, following the profile scope of the player's data while shown.</summary>
public class UIProfileID : Component
{
    public TextLabel? profileId;

    private readonly Action<BaseUserData> _onUpdated;

    public UIProfileID() => _onUpdated = OnProfileUpdated;

    public void OnProfileUpdated(BaseUserData data)
    {
        if (profileId is not null)
        {
            profileId.text = UserData.ProfileId;
        }
    }

    protected override void OnEnable() => UserData.Ins.Subscribe(UserData.kProfile, _onUpdated, true);

    protected override void OnDisable() => LocalData.Get<UserData>()?.Unsubscribe(UserData.kProfile, _onUpdated);
}
