/// <summary>The behaviour of a hero whose template brings none: every hook does the plain thing.</summary>
public sealed class DummyHeroBehaviour : BaseHeroBehaviour
{
}
