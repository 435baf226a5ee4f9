using Engine;
using game.playerdata;

namespace game.core;

public static partial class GameGlobals
{
    /// <summary>Raised with a hero whose card detail is asked for; a listener shows it. The listeners belong to the current world.</summary>
    public static event Action<HeroInfo> HeroDetailRequested
    {
        add => World.CurrentState<HeroDetailListeners>().requested += value;
        remove => World.CurrentState<HeroDetailListeners>().requested -= value;
    }

    /// <summary>Asks the current listeners to show the hero's card detail.</summary>
    public static void RequestHeroDetail(HeroInfo hero) => World.CurrentState<HeroDetailListeners>().requested?.Invoke(hero);

    private sealed class HeroDetailListeners
    {
        public Action<HeroInfo>? requested;
    }
}
