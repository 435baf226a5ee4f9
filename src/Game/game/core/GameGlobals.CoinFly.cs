using Engine;

namespace game.core;

public static partial class GameGlobals
{
    /// <summary>Asks the coin fly animation for a burst: (isZEK, count, isIGC).</summary>
    public static event Action<bool, int, bool> CoinAnimationRequested
    {
        add => Fly.requested += value;
        remove => Fly.requested -= value;
    }

    /// <summary>Set by a match end that wants the lobby's next show to play a coin fly of <see cref="CgcFlyCount"/> and <see cref="IgcFlyCount"/> coins.</summary>
    public static bool PlayCurrencyFly { get => Fly.play; set => Fly.play = value; }

    public static int CgcFlyCount { get => Fly.cgc; set => Fly.cgc = value; }

    public static int IgcFlyCount { get => Fly.igc; set => Fly.igc = value; }

    public static void RequestCoinAnimation(bool isZEK, int count, bool isIGC) => Fly.requested?.Invoke(isZEK, count, isIGC);

    /// <summary>
    /// Plays the coin fly a match end asked for, once: a CGC burst of <see cref="CgcFlyCount"/> coins and, when
    /// <see cref="IgcFlyCount"/> is above 0, a gold burst of that many.
    /// </summary>
    public static void PlayRequestedCurrencyFly()
    {
        var fly = Fly;
        if (!fly.play)
        {
            return;
        }
        fly.play = false;
        RequestCoinAnimation(false, fly.cgc, false);
        if (fly.igc > 0)
        {
            RequestCoinAnimation(false, fly.igc, true);
        }
        fly.cgc = fly.igc = 0;
    }

    private static CoinFlyState Fly => World.Require().State<CoinFlyState>();

    /// <summary>One world's coin fly: its listeners and the burst a match end asked for.</summary>
    private sealed class CoinFlyState
    {
        public Action<bool, int, bool>? requested;
        public bool play;
        public int cgc;
        public int igc;
    }
}
