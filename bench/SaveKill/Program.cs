using System.Diagnostics;
using kolra.userdata;
using SaveKill;

// Kills a process in the middle of saving, again and again, and checks that the save reads back every time.
//   dotnet run -c Release --project bench/SaveKill [rounds]
// The child mode ("child <folder>") writes one entry of the local save store in a loop until it is killed.
const string kKey = "U2F2ZUtpbGw=";
const string kPassword = LocalData.kDefaultPassword;

if (args is ["child", var childFolder])
{
    var store = new EncryptedFileStore(childFolder);
    var record = new SavedRecord { payload = Enumerable.Range(0, 20_000).ToList() };
    while (true)
    {
        record.counter++;
        store.Save(kKey, record, kPassword);
    }
}

var rounds = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 200;
var folder = Directory.CreateTempSubdirectory("savekill").FullName;
var files = new EncryptedFileStore(folder);
var random = new Random(15);
var readable = 0;
var lastCounter = 0;
var self = Environment.ProcessPath!;
var selfArgs = self.EndsWith("dotnet", StringComparison.Ordinal) ? new[] { typeof(SavedRecord).Assembly.Location } : [];
try
{
    for (var round = 1; round <= rounds; round++)
    {
        var start = new ProcessStartInfo(self) { UseShellExecute = false };
        foreach (var arg in selfArgs.Concat(["child", folder]))
        {
            start.ArgumentList.Add(arg);
        }
        using var child = Process.Start(start)!;
        // Wait for the first complete entry, then kill at a random moment of the following writes.
        while (!files.Exists(kKey) && !child.HasExited)
        {
            Thread.Sleep(1);
        }
        Thread.Sleep(random.Next(1, 40));
        child.Kill();
        child.WaitForExit();
        try
        {
            var saved = files.Load<SavedRecord>(kKey, kPassword);
            if (saved.payload.Count == 20_000)
            {
                readable++;
                lastCounter = saved.counter;
            }
        }
        catch (Exception exception)
        {
            Console.WriteLine($"round {round}: unreadable save: {exception.Message}");
        }
    }
    Console.WriteLine($"{readable} of {rounds} kills left a readable save (last counter {lastCounter}).");
    return readable == rounds ? 0 : 1;
}
finally
{
    Directory.Delete(folder, recursive: true);
}
