namespace Bench;

/// <summary>
/// What one client of a room benchmark saw, for a kill report: its room, when it lost its connection (a
/// <see cref="System.Diagnostics.Stopwatch"/> timestamp, which counts the machine's monotonic clock and so compares
/// across processes; 0 while connected), its round trips and those sent from the split on.
/// </summary>
internal sealed record ClientOutcome(string Room, long DisconnectedAt, IReadOnlyList<double> Samples, IReadOnlyList<double> SamplesAfterSplit)
{
    /// <summary>Writes the outcomes to a file a parent process reads back with <see cref="ReadAll"/>.</summary>
    public static void WriteAll(string file, IEnumerable<ClientOutcome> outcomes)
    {
        using var writer = new BinaryWriter(File.Create(file));
        foreach (var outcome in outcomes)
        {
            writer.Write(outcome.Room);
            writer.Write(outcome.DisconnectedAt);
            WriteSamples(writer, outcome.Samples);
            WriteSamples(writer, outcome.SamplesAfterSplit);
        }
    }

    public static List<ClientOutcome> ReadAll(string file)
    {
        var outcomes = new List<ClientOutcome>();
        using var reader = new BinaryReader(File.OpenRead(file));
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            outcomes.Add(new ClientOutcome(reader.ReadString(), reader.ReadInt64(), ReadSamples(reader), ReadSamples(reader)));
        }
        return outcomes;
    }

    private static void WriteSamples(BinaryWriter writer, IReadOnlyList<double> samples)
    {
        writer.Write(samples.Count);
        foreach (var sample in samples)
        {
            writer.Write(sample);
        }
    }

    private static double[] ReadSamples(BinaryReader reader)
    {
        var samples = new double[reader.ReadInt32()];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = reader.ReadDouble();
        }
        return samples;
    }
}
