using Backend.Contract;
using Engine;
using game.battle.broker;
using game_service;
using kolra.util;

namespace game.liveops.quests;

/// <summary>
/// The lobby's main-quest button: opens the main-quest popup and shows its badge while a listed main quest waits to be
/// claimed. The badge is checked on a fresh list whenever the button is enabled and whenever the main-quest scope or a
/// claim is told; a failed or refused read leaves it as it was.
/// </summary>
public sealed class MainQuestButton : Component, IScopeObserver
{
    public SceneObject? notifyObj;

    /// <summary>The last badge check started, or none.</summary>
    public Task? Checking { get; private set; }

    protected override void OnEnable() => GameBroker.Subscribe(this, MainQuestNames.kMainQuestScope, MainQuestNames.kClaimedScope);

    protected override void OnDisable() => GameBroker.Unsubscribe(this);

    public void MainQuestClick() => MainQuestPopup.Show();

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) => Checking = CheckNotify();

    public async Task CheckNotify()
    {
        var answer = await GameService.GetListMainQuest();
        if (answer is not { code: ResponseCode.SUCCESS } || !this.IsAlive())
        {
            return;
        }
        notifyObj?.SetActive(answer.data.Exists(static quest => quest.isClaim && !quest.final));
    }
}
