using Engine;
using Engine.UI;
using game.battle.broker;
using game.battle.modes.pvp;
using kolra.util;

namespace game.battle.hud;

/// <summary>
/// The heart row: one image per heart, red for the hearts the current mode's main side (or, with <see cref="opponent"/>,
/// the other side of a two-board match) has left and grey for the lost ones. It listens to the scope in
/// <see cref="key"/>, the hearts scope that its side notifies when its hearts change.
/// </summary>
public sealed class UIHeart : Component, IScopeObserver
{
    public string key = BattleScopes.Hearts;

    /// <summary>The row shows the other side's hearts instead of the main side's.</summary>
    public bool opponent;

    private List<Image>? _images;
    private bool _subscribed;

    public IReadOnlyList<Image> Images => _images ??= SceneObject.GetComponentsInChildren<Image>(includeInactive: true).Where(image => image.SceneObject != SceneObject).ToList();

    protected override void Start()
    {
        _subscribed = true;
        GameBroker.Subscribe(this, key);
    }

    protected override void OnEnable()
    {
        foreach (var image in Images)
        {
            image.color = HudTexts.s_heartOn;
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            GameBroker.Unsubscribe(this);
        }
    }

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        var mode = (source as GameManager)?.CurrentMode;
        if ((opponent ? (mode as BaseP2PGameMode)?.opponent : mode?.mainCharacter) is not { } side)
        {
            return;
        }
        for (var i = 0; i < Images.Count; i++)
        {
            Images[i].color = i < side.Hearts ? HudTexts.s_heartOn : HudTexts.s_heartOff;
        }
    }
}
