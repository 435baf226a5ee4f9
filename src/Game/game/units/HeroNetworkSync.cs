using Engine;
using Engine.Platform;
using game.network;
using game.network.packages;
using game.units.heroes;

namespace game.units;

/// <summary>
/// The network side of a hero on its networked object. On networked creation the hero takes the view's id and is handed
/// to the room's hero callback, which places it on its board. The peer that owns the view streams the hero's star, slot
/// id (−1 without a slot) and, for a hero that uses mana, its mana truncated to 16 bits, every <see cref="kSendInterval"/>
/// seconds of game time; the other peers apply what arrives.
/// </summary>
public sealed class HeroNetworkSync : Component, INetworkInstantiated, INetworkStateReceiver
{
    public const float kSendInterval = 0.1f;
    public const int kNoSlot = -1;

    private float _sinceSent;

    // The object's network view, looked up again only when its components change.
    [NonSerialized] private CachedComponent<NetworkView> _view;

    private HeroController Hero => GetComponent<HeroController>() ?? AddComponent<HeroController>();

    /// <summary>The state stream of the hero: star (unsigned 8-bit), slot id (32-bit), then mana (16-bit) when it uses mana.</summary>
    public static byte[] WriteState(HeroController hero)
    {
        var writer = new PayloadWriter(hero.usesMana ? 7 : 5)
            .Byte(hero.data.star)
            .Int(hero.slot?.id ?? kNoSlot);
        if (hero.usesMana)
        {
            writer.Short((short)hero.data.mana);
        }
        return writer.Bytes;
    }

    /// <summary>
    /// Applies a received stream: a changed star is set; a slot id other than −1 naming another slot of the hero's board
    /// moves the hero there (swapping with a hero standing there); the mana is taken when the hero uses mana. A stream too short for its values is dropped.
    /// </summary>
    public static void ReadState(HeroController hero, byte[] state)
    {
        var expected = hero.usesMana ? 7 : 5;
        if (state.Length != expected)
        {
            Log.Warning($"HeroNetworkSync: a hero state of {state.Length} bytes where {expected} were expected was dropped.");
            return;
        }
        var reader = new PayloadReader(state);
        var star = reader.Byte();
        if (star != hero.data.star)
        {
            hero.SetStar(star);
        }
        var slotId = reader.Int();
        if (slotId != kNoSlot && hero.side is { } side && hero.slot?.id != slotId
            && side.SlotWithId(slotId) is { } target)
        {
            if (target.Hero is { } other)
            {
                side.SwapHeroes(hero, other);
            }
            else
            {
                side.MoveHeroToSlot(hero, target);
            }
        }
        if (hero.usesMana)
        {
            hero.SetMana(reader.Short());
        }
    }

    public void OnNetworkInstantiate(NetworkMessageInfo info)
    {
        var hero = Hero;
        hero.viewId = info.View.ViewId;
        info.View.Network?.onHeroCreated(info, hero);
    }

    public void OnNetworkState(RoomPlayer? sender, byte[] state) => ReadState(Hero, state);

    protected override void Update()
    {
        if (_view.Get(SceneObject) is not { IsMine: true } view)
        {
            return;
        }
        _sinceSent += Time.DeltaTime;
        if (_sinceSent < kSendInterval)
        {
            return;
        }
        _sinceSent = 0;
        view.SendState(WriteState(Hero));
    }
}
