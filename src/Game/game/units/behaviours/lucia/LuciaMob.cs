using game.battle;
using game.units.mobs;

namespace game.units.behaviours.lucia;

/// <summary>
/// Lucia as a hero mob: her skill spawns <see cref="spiderAmount"/> spiders, the kinds in turn from the first, each
/// with its share of her maximum hit points and speed, on random roads of her board near her distance. Online only
/// the master client spawns them, as networked mini mobs.
/// </summary>
public sealed class LuciaMob : BaseHeroMobBehaviour
{
    public List<MiniMobConfig> spiders = new();
    public int spiderAmount = 2;

    private int _spiderIndex;

    protected override bool Reusable => true;

    public override float SkillAnimSpeed => 1.5f;

    public override void OnSpawn()
    {
        base.OnSpawn();
        _spiderIndex = 0;
    }

    protected override void Clear() => _spiderIndex = 0;

    public override bool EndSkillAtCastPoint()
    {
        SpawnSpiders();
        return true;
    }

    private void SpawnSpiders()
    {
        var room = GameManager.Current?.Room;
        var online = room is { IsConnectedAndReady: true };
        if ((online && !room!.IsMasterClient) || Side is not { } side || spiders.Count == 0)
        {
            return;
        }
        _spiderIndex = 0;
        for (var i = 0; i < spiderAmount; i++)
        {
            var config = spiders[_spiderIndex];
            _spiderIndex = (_spiderIndex + 1) % spiders.Count;
            if (config.template is null)
            {
                continue;
            }
            var distance = Controller.PathPosition + side.Random.Range(-0.5f, 0.5f);
            var lane = side.Random.Range(0, side.splines.Length);
            side.SpawnMiniMob(config.DataFor(Controller), lane, distance, online);
        }
        PlaySkillSound();
    }
}
