using Engine;
using Engine.Platform;
using game.effects.spells;
using game.network.packages;

namespace game.network;

public sealed partial class BattleNetworkEvents
{
    /// <summary>
    /// Content [spell id, side id of the target board, target bytes]: the card applies on this peer's main board when the
    /// side id is its own, else as the mirror on its copy of the other board. Dropped with a warning: a side id of
    /// neither board, a card this catalog does not know, more target bytes than the card picks, and a second cast of the
    /// same card by the same player in this match (a card fires once per match).
    /// </summary>
    private void OnSpellCast(RoomEvent roomEvent)
    {
        if (_units.MatchEnded)
        {
            return;
        }
        if (roomEvent.CustomData is not object[] { Length: 3 } values || values[0] is not int spellId || values[1] is not int sideId
            || values[2] is not SpellDataCustom payload)
        {
            Log.Warning("BattleNetworkEvents: a spell cast without a spell id, a side id and its targets was dropped.");
            return;
        }
        if (Main is not { } main)
        {
            return;
        }
        var target = main.ownerKey == sideId ? main : main.Partner is { } other && other.ownerKey == sideId ? other : null;
        if (target is null)
        {
            Log.Warning($"BattleNetworkEvents: a spell cast on the unknown side {sideId} was dropped.");
            return;
        }
        if (SpellCardDetail.FindBySpellId(spellId) is not { Config: { } config } detail)
        {
            Log.Warning($"BattleNetworkEvents: a cast of the unknown spell {spellId} was dropped.");
            return;
        }
        if (payload.targets.Length > Math.Max(0, config.amountTarget))
        {
            Log.Warning($"BattleNetworkEvents: a cast of spell {spellId} with {payload.targets.Length} targets, more than its {config.amountTarget}, was dropped.");
            return;
        }
        var caster = roomEvent.Sender == _room?.LocalActorNumber ? main : main.Partner;
        if (caster is null || !caster.RecordSpellCast(spellId))
        {
            Log.Warning($"BattleNetworkEvents: a second cast of spell {spellId} by actor {roomEvent.Sender} in this match was dropped.");
            return;
        }
        if (target == main)
        {
            SpellCardCaster.ApplyOnOwnBoard(main, detail, payload);
        }
        else
        {
            SpellCardCaster.ApplyOnMirrorBoard(target, detail, payload);
        }
    }
}
