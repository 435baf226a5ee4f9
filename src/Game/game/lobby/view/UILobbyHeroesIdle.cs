using Engine;
using game.heroes.models;
using kolra.ui.widgets;

namespace game.lobby.view;

/// <summary>
/// Every <see cref="initTime"/> seconds of its countdown while enabled, one of the lobby's hero views, drawn from the
/// world's random stream, plays its second idle.
/// </summary>
public sealed class UILobbyHeroesIdle : Component
{
    public List<UIHero3D> lsHeroes3D = new();
    public UICountDownTime? timeCountdown;
    public float initTime = 15;

    [NonSerialized]
    private Action? _onEnd;

    protected override void OnEnable()
    {
        if (timeCountdown is null)
        {
            return;
        }
        timeCountdown.OnEndCountdown += _onEnd ??= PlayHeroIdle;
        timeCountdown.StartWithDuration(initTime);
    }

    protected override void OnDisable()
    {
        if (timeCountdown is not null && _onEnd is not null)
        {
            timeCountdown.OnEndCountdown -= _onEnd;
        }
    }

    /// <summary>A random view's model plays its second idle, and the countdown starts again.</summary>
    public void PlayHeroIdle()
    {
        if (lsHeroes3D.Count > 0)
        {
            lsHeroes3D[GameRandom.Range(0, lsHeroes3D.Count)].Controller?.PlayIdle2(true);
        }
        timeCountdown?.StartWithDuration(initTime);
    }
}
