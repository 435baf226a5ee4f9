using Engine;
using Engine.UI;
using kolra.data;
using kolra.meta.progress.roads;
using kolra.meta.rewards;
using kolra.userdata;

namespace game.lobby.view;

/// <summary>
/// Ties a trophy road bar to the flight of collected trophies. Without <see cref="trophyCollect"/> the bar follows the
/// stat itself. With it the bar waits: it updates once at start, when enabled again unless the trophies rose meanwhile,
/// and when the first flying trophy reaches it; at the flight's end, while a reward of the road can be claimed, the
/// listener sends <see cref="kOpenTrophyRoadEvent"/>, the UI event that asks for the trophy road.
/// </summary>
public class UICollectTrophyListener : Component
{
    public const string kOpenTrophyRoadEvent = "lobby/open-trophy-road";

    public UIUserProgressor? userProgressor;
    public CollectStatHandler? trophyCollect;

    private StatProgressGroup? _group;
    private string? _scope;
    private int _lastValue = -1;
    private bool _rose;
    private bool _started;

    protected override void Start()
    {
        if (userProgressor is not null)
        {
            userProgressor.autoUpdate = trophyCollect is null;
        }
        if (trophyCollect is null)
        {
            return;
        }
        trophyCollect.OnEnd += OnCollectEnd;
        trophyCollect.OnProcess += OnCollectProcess;
        var statId = trophyCollect.statId.id;
        _group = UserProgress.Ins.FindGroup(statId);
        _lastValue = UserData.Stat(statId).AsInt;
        _scope = UserData.StatScope(statId);
        UserData.Ins.Subscribe(_scope, OnStatChanged, true);
        userProgressor?.UpdateProgress();
        _started = true;
    }

    protected override void OnEnable()
    {
        if (_started && !_rose)
        {
            userProgressor?.UpdateProgress();
        }
    }

    protected override void OnDestroy()
    {
        if (trophyCollect is not null && trophyCollect.IsAlive())
        {
            trophyCollect.OnEnd -= OnCollectEnd;
            trophyCollect.OnProcess -= OnCollectProcess;
        }
        if (_scope is not null)
        {
            LocalData.Get<UserData>()?.Unsubscribe(_scope, OnStatChanged);
        }
    }

    private void OnStatChanged(BaseUserData data)
    {
        var current = UserData.Stat(trophyCollect!.statId.id).AsInt;
        if (_lastValue == -1)
        {
            _lastValue = current;
        }
        _rose = current - _lastValue > 0;
        _lastValue = current;
    }

    private void OnCollectProcess(int count, float percent)
    {
        if (count == 1)
        {
            userProgressor?.UpdateProgress();
        }
    }

    private void OnCollectEnd()
    {
        if (SceneObject.ActiveInHierarchy && _group is { } group && (group.canClaims.Count > 0 || group.premiumCanClaims.Count > 0))
        {
            MessageBus.Current.Send(kOpenTrophyRoadEvent);
        }
    }
}
