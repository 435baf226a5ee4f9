namespace game.effects.status;

/// <summary>Base of the state records an effect keeps its applied amounts in; an effect taking another's place takes its record over.</summary>
public record EmptyBattleRecord;
