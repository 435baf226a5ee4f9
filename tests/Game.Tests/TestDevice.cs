using Engine;

namespace Game.Tests;

/// <summary>
/// One device's data folder for the runs of a test: every host made on it keeps the game's saved files in the same
/// folder, as a restarted game on one phone would; the folder goes when the test disposes it.
/// </summary>
internal sealed class TestDevice : IDisposable
{
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("herodefence-device-").FullName;

    public HeadlessHost NewHost() => new(dataFolder: DataFolder);

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);
}
