/// <summary>One effect of a spell card, as its data lists it.</summary>
public class SpellEffectConfig : SpellConfig
{
}
