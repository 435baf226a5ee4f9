using System.Numerics;
using Engine;
using Engine.UI;
using game.core;

namespace game.lobby.coins;

/// <summary>
/// The coin fly: on each <see cref="GameGlobals.CoinAnimationRequested"/> it bursts <see cref="minCoin"/> to
/// <see cref="maxCoin"/> coins of the asked kind (CGC, ZEK or gold) out of itself and flies them, one every
/// <see cref="delay"/> seconds, to <see cref="target"/>. A request below 1 coin shows none. Coins are made from the
/// kind's template on demand and kept for reuse by a later burst of the same kind.
/// </summary>
public sealed class CoinsAnimationManager : Component
{
    public TargetCoinAnimManager? target;
    public SceneObject? cgcTemplate;
    public SceneObject? zekTemplate;
    public SceneObject? igcTemplate;
    public float delay = 0.15f;
    public float speed = 0.5f;
    public int maxCoin = 20;
    public int minCoin = 10;

    /// <summary>How far from the manager a coin scatters before it flies, in pixels each way.</summary>
    public float scatter = 160;

    private readonly List<CoinsAnimationItem> _items = [];
    private Action<bool, int, bool>? _onRequested;

    /// <summary>The coins made so far, flying or waiting for reuse.</summary>
    public IReadOnlyList<CoinsAnimationItem> Items => _items;

    /// <summary>Bursts <paramref name="count"/> coins, clamped to <see cref="minCoin"/>..<see cref="maxCoin"/>; none for a count below 1.</summary>
    public void Play(bool isZEK, int count, bool isIGC)
    {
        if (count < 1)
        {
            return;
        }
        var shown = count < minCoin ? minCoin : count > maxCoin ? maxCoin : count;
        if (shown < 1)
        {
            return;
        }
        for (var i = 0; i < shown; i++)
        {
            if (Coin(i, isZEK, isIGC) is not { } coin)
            {
                return;
            }
            coin.SceneObject.SetActive(true);
            coin.Prepare();
            coin.Fly(speed, delay * (i + 1));
        }
    }

    /// <summary>The target's centre in this element's space; the element's pivot for a target off the canvas.</summary>
    public Vector2 TargetPoint()
    {
        var space = GetComponent<RectTransform>();
        if (space is null || target?.SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return Vector2.Zero;
        }
        return space.ScreenPointToLocalPoint(rect.ScreenRect.Center, out var local) ? local : Vector2.Zero;
    }

    protected override void Awake() => GameGlobals.CoinAnimationRequested += _onRequested = Play;

    protected override void OnDestroy()
    {
        if (_onRequested is not null)
        {
            GameGlobals.CoinAnimationRequested -= _onRequested;
        }
    }

    /// <summary>A waiting coin of the same kind while <paramref name="index"/> is below the manager's child count, else a new one.</summary>
    private CoinsAnimationItem? Coin(int index, bool isZEK, bool isIGC)
    {
        if (index < Transform.ChildCount
            && _items.Find(item => !item.SceneObject.ActiveSelf && item.isZEK == isZEK && item.isIGC == isIGC) is { } waiting)
        {
            return waiting;
        }
        var template = isIGC ? igcTemplate : isZEK ? zekTemplate : cgcTemplate;
        if (template is null || World.Instantiate(template, Transform).GetComponent<CoinsAnimationItem>() is not { } made)
        {
            return null;
        }
        made.parent = this;
        made.isZEK = isZEK;
        made.isIGC = isIGC;
        _items.Add(made);
        return made;
    }
}
