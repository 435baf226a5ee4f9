using game.battle;
using game.units.mobs;

namespace game.units.behaviours.angelica;

/// <summary>Angelica as a hero mob: unless it is a clone, it leaves <see cref="amountSkillMob"/> mini Angelicas around where it dies, decided by the board's peer.</summary>
public sealed class AngelicaMob : BaseHeroMobBehaviour
{
    public MiniMobConfig miniAngelica = new();
    public int amountSkillMob;

    // The death handler, made with the behaviour.
    private readonly Action<MobController> _spawnOnDeath;

    public AngelicaMob() => _spawnOnDeath = SpawnOnDeath;

    protected override bool Reusable => true;

    public override int SkillAnimIndex => 3;

    public override void OnSpawn()
    {
        base.OnSpawn();
        if (!Controller.IsClone)
        {
            Controller.onWillDead += _spawnOnDeath;
        }
    }

    protected override void Clear() => Controller.onWillDead -= _spawnOnDeath;

    private void SpawnOnDeath(MobController dying)
    {
        if (!BattleAuthority.Current.DecidesBoard(Side) || Side is not { } board || miniAngelica.template is not { } template)
        {
            return;
        }
        var online = GameManager.Current?.Room is { IsConnectedAndReady: true };
        var hp = (int)Math.Round(miniAngelica.healScale * (double)dying.MaxHp, MidpointRounding.ToEven);
        var speed = dying.data.Speed * miniAngelica.speedMultiply;
        for (var i = 0; i < amountSkillMob; i++)
        {
            var road = board.Random.Range(0, board.splines.Length);
            var distance = Math.Max(0, dying.Distance + board.Random.Range(-0.5f, 0.5f));
            board.SpawnMiniMob(MobDataBuilder.FromTemplate(template, hp, speed, 0), road, distance, online);
        }
        PlaySkillSound();
    }
}
