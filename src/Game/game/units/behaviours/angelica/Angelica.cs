using Engine;
using game.battle;
using game.units.heroes;
using game.units.mobs;

namespace game.units.behaviours.angelica;

/// <summary>
/// Angelica fills mana only in player-versus-player matches; her skill sends mini Angelicas onto the opponent's road
/// (more with her level, one when a buff weakened the cast). Her hero mob, unless it is a clone, leaves mini Angelicas
/// where it dies.
/// </summary>
public sealed class Angelica : BaseHeroBehaviour
{
    public MiniMobConfig miniAngelica = new();

    /// <summary>Mini mobs of the board skill at level 1.</summary>
    public int amountSkillHero = 3;

    /// <summary>Visual shown while the skill is cast, a child of the model.</summary>
    public SceneObject? vfxCastSkill;

    /// <summary>Mini mobs of the hero mob at level 1.</summary>
    public int amountSkillMob = 3;

    public override bool CanGainMana => GameManager.Current?.IsPvpMode == true;

    /// <summary>Mini mobs one cast sends: one more per level, one with a skill power factor below 1.</summary>
    public int MiniCount => Data.skillMultiplier >= 1 ? amountSkillHero + Data.Level - 1 : 1;

    public override void OnActivated()
    {
        base.OnActivated();
        vfxCastSkill?.SetActive(false);
    }

    public override bool CastSkill()
    {
        vfxCastSkill?.SetActive(true);
        SpawnMiniAngelicas(GameManager.Current?.Room is { IsConnectedAndReady: true });
        PlaySkillSound();
        return true;
    }

    /// <summary>
    /// In player-versus-player only: <see cref="MiniCount"/> mini mobs with a share of the hit points the hero's card
    /// has as a hero mob this wave and its road speed this wave, each on a random road of the opposing board in its
    /// first half.
    /// </summary>
    public void SpawnMiniAngelicas(bool online)
    {
        if (GameManager.Current is not { IsPvpMode: true, pvpMode: { } pvp } manager || Side?.Deck?.GetIngameHero(Data.heroId) is not { } card
            || Controller.OpposingSide is not { } opposing || miniAngelica.template is not { } template)
        {
            return;
        }
        var hp = (int)Math.Round(miniAngelica.healScale * (double)pvp.HeroMobHealAtWave(Side.isMC, card), MidpointRounding.ToEven);
        var speed = (card.moveSpeed + card.moveSpeedAdd * (manager.CurrentMode!.CurrentWave - 1)) * miniAngelica.speedMultiply;
        var count = MiniCount;
        if (hp < 1 || count < 1)
        {
            return;
        }
        for (var i = 0; i < count; i++)
        {
            opposing.RandomLanePoint(out var road, out var distance, 0f, 0.5f);
            opposing.SpawnMiniMob(MobDataBuilder.FromTemplate(template, hp, speed, 0), road, distance, online);
        }
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<AngelicaMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<AngelicaMob>();
        twin.miniAngelica = miniAngelica;
        twin.amountSkillMob = amountSkillMob + heroMob.Data.level - 1;
    }

    protected override void OnDisable()
    {
        vfxCastSkill?.SetActive(false);
        base.OnDisable();
    }
}
