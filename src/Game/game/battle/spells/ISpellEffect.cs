namespace game.battle.spells;

/// <summary>What a spell card's caster calls on an effect it built: the first cast, or the same spell cast again.</summary>
public interface ISpellEffect
{
    void Apply();

    void Refresh();
}
