using Engine;
using Engine.UI;
using kolra.ui.sound;
using kolra.util;

namespace kolra.meta.rewards;

/// <summary>
/// Sits beside a counter or button and plays the waiting collect requests of its <see cref="type"/> with its
/// <see cref="animConfig"/> whenever it is told of them (or the popup queue changes) and showing them is allowed:
/// <see cref="CollectingManager.AllowCollect"/>, and either a true allow-popup flag or no popup waiting in or shown
/// from the popup queue. This base takes every request of its type (chest keys); the subclasses take those of their
/// currency, item kind or stat. A play sounds <see cref="startSfx"/> and raises <see cref="OnStart"/>; every arrival
/// sounds <see cref="collectSfx"/> and raises <see cref="OnProcess"/>, the last one <see cref="OnEnd"/>.
/// </summary>
public class CollectHandler : Component, IScopeObserver
{
    public CollectType type;
    public AnimConfig? animConfig;
    public SoundyPlayer? startSfx;
    public SoundyPlayer? collectSfx;

    protected LateExecutor executer = null!;

    public event Action? OnStart;

    public event Action? OnEnd;

    /// <summary>Raised on every arrival with the units arrived so far and their share of the units flown.</summary>
    public event Action<int, float>? OnProcess;

    public bool CanPlayCollect
    {
        get
        {
            var manager = CollectingManager.Ins;
            if (!manager.AllowCollect)
            {
                return false;
            }
            var popups = UiSystem.Require().Popups;
            return CollectingManager.AllowPopupCollect || (popups.QueueCount == 0 && popups.CurrentQueued is null);
        }
    }

    public virtual void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) => PlayIfAllowed();

    public void OnQueueUpdated() => PlayIfAllowed();

    /// <summary>Takes the requests this handler shows and plays them; nothing when there are none.</summary>
    public virtual void PlayAnim()
    {
        if (CollectingManager.Ins.Find(type, true) is { Count: > 0 } taken)
        {
            DoPlay(taken);
        }
    }

    /// <summary>Flies the request's units with its icon or template.</summary>
    public void PlayCollect(CollectRequest request)
    {
        if (animConfig is null)
        {
            return;
        }
        animConfig.Template = request.template;
        animConfig.Icon = request.icon;
        animConfig.Collect(request.amount);
    }

    public virtual void OnAnimDone(int count, float percent)
    {
        collectSfx?.Play();
        OnProcess?.Invoke(count, percent);
        if (percent >= 1)
        {
            HandleCollectingEnd();
        }
    }

    /// <summary>Raises <see cref="OnEnd"/>.</summary>
    public void HandleCollectingEnd() => OnEnd?.Invoke();

    protected override void Awake()
    {
        executer = new LateExecutor(this);
        if (animConfig is not null)
        {
            animConfig.onAnimDone = OnAnimDone;
        }
    }

    protected override void OnEnable()
    {
        UiSystem.Require().Popups.QueueChanged += OnQueueUpdated;
        CollectingManager.Ins.Subcribe(this, type);
    }

    protected override void OnDisable()
    {
        UiSystem.Require().Popups.QueueChanged -= OnQueueUpdated;
        CollectingManager.Ins.Unsubcribe(this);
    }

    /// <summary>Sounds the start, raises <see cref="OnStart"/> and flies each request in order.</summary>
    protected void DoPlay(IEnumerable<CollectRequest> taken)
    {
        startSfx?.Play();
        OnStart?.Invoke();
        foreach (var request in taken)
        {
            PlayCollect(request);
        }
    }

    private void PlayIfAllowed()
    {
        if (CanPlayCollect)
        {
            PlayAnim();
        }
    }
}
