/*
 * Sets up two players through `MatchPair` and compares the device id in each one's backend account
 * with the id file in that player's data folder.
 */
using Engine.Platform;
using Game.Tests.Matches;

namespace Game.Tests.Accounts;

/// <summary>The device id each program reports to the backend over loopback comes from its own data folder and stays with it.</summary>
[ServicesHost]
public sealed class DeviceIdTests : MatchPair
{
    [Fact]
    public void Two_programs_with_data_folders_of_their_own_report_two_device_ids_and_a_folder_keeps_its_id_for_the_next_start()
    {
        var (ann, ben) = (Player("ann", 1500), Player("ben", 1500));
        var (annFolder, benFolder) = (ann.Host.World.DataFolder!, ben.Host.World.DataFolder!);

        // The two programs run on one machine, so an id taken from the machine would be equal for
        // both and fail here.
        Assert.NotEqual(Account(ann).DeviceId, Account(ben).DeviceId);
        Assert.Equal(Account(ann).DeviceId, File.ReadAllText(Path.Combine(annFolder, DeviceInfo.IdFileName)));
        Assert.Equal(Account(ben).DeviceId, File.ReadAllText(Path.Combine(benFolder, DeviceInfo.IdFileName)));

        var restarted = Directory.CreateTempSubdirectory("herodefence-device-").FullName;
        try
        {
            // The id file is all that is copied, so `IdOf` must read the id from it and cannot
            // derive it from the folder's path.
            File.Copy(Path.Combine(annFolder, DeviceInfo.IdFileName), Path.Combine(restarted, DeviceInfo.IdFileName));
            Assert.Equal(Account(ann).DeviceId, DeviceInfo.IdOf(restarted));
        }
        finally
        {
            Directory.Delete(restarted, recursive: true);
        }
    }
}
