/// <summary>
/// The data of one spell effect: its kind, the trigger its text names (no effect reads it), its amounts, its chance and
/// its duration in seconds (zero or less: the effect has no timed end).
/// </summary>
public class SpellConfig
{
    public SpellType buff;
    public BuffEventType eventType;
    public int flatValue;
    public float percentValue;
    public float probability = 1;
    public float duration = -1;
}
