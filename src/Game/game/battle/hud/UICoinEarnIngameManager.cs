using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.broker;
using kolra.util;

namespace game.battle.hud;

/// <summary>
/// Plays a small coin animation each time the main side's gold grows (gold that falls or stays plays none). An
/// animation hides itself when it ends, and a hidden one is played again before a new one is made.
/// </summary>
public sealed class UICoinEarnIngameManager : Component, IScopeObserver
{
    public SceneObject? coinAnimTemplate;
    public Vector2 defaultPos;

    private int _lastGold;

    public int LastGold => _lastGold;

    protected override void Awake() => coinAnimTemplate?.SetActive(false);

    protected override void OnEnable()
    {
        _lastGold = GameManager.Current?.Economy.initGold ?? 0;
        GameBroker.Subscribe(this, BattleScopes.Gold);
    }

    protected override void OnDisable() => GameBroker.Unsubscribe(this);

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        if (source is not GameManager { MainCharacter: { } main })
        {
            return;
        }
        if (main.Gold > _lastGold)
        {
            PlayCoinEffect();
        }
        _lastGold = main.Gold;
    }

    public void PlayCoinEffect()
    {
        foreach (var child in SceneObject.GetChildren(includeInactive: true))
        {
            if (child != coinAnimTemplate && !child.ActiveSelf)
            {
                child.SetActive(true);
                return;
            }
        }
        if (coinAnimTemplate is null)
        {
            return;
        }
        var coin = World.Instantiate(coinAnimTemplate, Transform);
        coin.SetActive(true);
        if (coin.GetComponent<RectTransform>() is { } rect)
        {
            rect.anchoredPosition = defaultPos;
        }
    }
}
