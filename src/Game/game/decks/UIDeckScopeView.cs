using Engine;
using game.playerdata;
using kolra.userdata;

namespace game.decks;

/// <summary>A view that follows the save data's deck scope while it is active, drawing itself once when it becomes active.</summary>
public abstract class UIDeckScopeView : Component
{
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

    /// <summary>Draws the view from the decks.</summary>
    protected abstract void Refresh();
}
