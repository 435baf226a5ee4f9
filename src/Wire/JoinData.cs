namespace Wire;

/// <summary>What a joining player brings: its nickname (text) and its properties (table).</summary>
public sealed record JoinData(string NickName, Dictionary<string, object?> Properties)
{
    public void Write(WireWriter writer)
    {
        writer.WriteString(NickName);
        writer.WriteTable(Properties);
    }

    public static JoinData Read(WireReader reader) => new(reader.ReadString(), reader.ReadTable());
}
