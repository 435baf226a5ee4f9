using System.Text.Json.Serialization;
using kolra.data.definitions;

namespace kolra.data;

/// <summary>A named game event that screens and scene animations announce.</summary>
public class GameEvent : BaseData
{
    [JsonConstructor]
    protected GameEvent()
    {
    }

    public GameEvent(string name)
        : base(name)
    {
    }
}
