/// <summary>One recorded board action: board clock time, kind, hero id and slot (two slots packed as first | second &lt;&lt; 8).</summary>
public sealed record MatchAction(float Time, IngameActionType Kind, int HeroId, int Slot);
