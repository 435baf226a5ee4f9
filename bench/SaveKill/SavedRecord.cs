namespace SaveKill;

/// <summary>The entry the child process writes over and over: a counter and a payload the size of a large save.</summary>
public sealed class SavedRecord
{
    public int counter;
    public List<int> payload = [];
}
