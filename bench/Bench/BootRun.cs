using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using kolra.boot;

namespace Bench;

/// <summary>
/// Times the boot of the Release desktop program as a whole process for a returning guest: it publishes the program
/// for this machine's runtime (compiled ahead of time) into a temporary folder, makes a guest in a new data folder once
/// (the lobby showcase signs in as a guest), then starts the program five times on that folder (under <c>xvfb-run -a</c> without a display), each until its log says the lobby is shown, and prints
/// each run's seconds from the process start to the lobby, its resident memory two seconds into the lobby, and the
/// medians of both. Each run is ended once measured.
/// </summary>
public static class BootRun
{
    private const int kRuns = 5;
    private static readonly TimeSpan s_runBound = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan s_settle = TimeSpan.FromSeconds(2);

    public static void Run()
    {
        var root = RepositoryRoot();
        var program = Directory.CreateTempSubdirectory("herodefence-boot-program-").FullName;
        var data = Directory.CreateTempSubdirectory("herodefence-boot-").FullName;
        try
        {
            Execute("dotnet", ["publish", Path.Combine(root, "src", "Desktop"), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
                "--self-contained", "false", "-o", program, "-v:q"], null, TimeSpan.FromMinutes(10));
            var desktop = Path.Combine(program, "Desktop.dll");
            Execute("dotnet", [desktop, "--scene", "lobby/view", "--frames", "3000"], data, s_runBound, windowed: true);
            var seconds = new List<double>();
            var resident = new List<double>();
            for (var i = 0; i < kRuns; i++)
            {
                var (toLobby, residentMb) = TimeOneBoot(desktop, data);
                seconds.Add(toLobby);
                resident.Add(residentMb);
                Console.WriteLine($"run {i + 1}: lobby {toLobby:0.000} s after the process start, resident {residentMb:0} MB in the lobby");
            }
            Console.WriteLine($"median: lobby {Median(seconds):0.000} s after the process start (goal at most 1.5), " +
                $"resident {Median(resident):0} MB in the lobby (goal at most 250)");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            Directory.Delete(program, recursive: true);
        }
    }

    private static (double Seconds, double ResidentMb) TimeOneBoot(string desktop, string data)
    {
        using var process = Start("dotnet", [desktop], data, windowed: true);
        var shown = new TaskCompletionSource<double>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text && text.IndexOf(BootTiming.kLobbyShownLine, StringComparison.Ordinal) is var at and >= 0)
            {
                var number = text[(at + BootTiming.kLobbyShownLine.Length)..].TrimStart().Split(' ')[0];
                shown.TrySetResult(double.Parse(number, CultureInfo.InvariantCulture));
            }
        };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            if (!shown.Task.Wait(s_runBound))
            {
                throw new InvalidOperationException($"The desktop program did not show the lobby within {s_runBound.TotalSeconds:0} s.");
            }
            Thread.Sleep(s_settle);
            var game = DesktopProcess(process.Id) ?? throw new InvalidOperationException("The desktop program's process was not found.");
            return (shown.Task.Result, ResidentMb(game));
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    /// <summary>The process among the started one and its descendants that runs the desktop program in the runtime.</summary>
    private static int? DesktopProcess(int started)
    {
        var parents = new Dictionary<int, int>();
        foreach (var dir in Directory.EnumerateDirectories("/proc"))
        {
            if (int.TryParse(Path.GetFileName(dir), out var pid) && TryRead(Path.Combine(dir, "stat")) is { } stat)
            {
                // The parent id is the second field after the command name in parentheses.
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                parents[pid] = int.Parse(fields[1], CultureInfo.InvariantCulture);
            }
        }
        foreach (var pid in parents.Keys)
        {
            var isDescendant = false;
            for (var up = pid; up > 1 && parents.TryGetValue(up, out var parent); up = parent)
            {
                if (up == started)
                {
                    isDescendant = true;
                    break;
                }
            }
            // The runtime's own process, not a wrapper (xvfb-run, its shell) whose arguments name the program too.
            if (isDescendant && TryRead($"/proc/{pid}/cmdline")?.Split('\0') is [var program, .. var rest]
                && Path.GetFileName(program) == "dotnet" && rest.Any(argument => argument.EndsWith("Desktop.dll", StringComparison.Ordinal)))
            {
                return pid;
            }
        }
        return null;
    }

    private static double ResidentMb(int pid)
    {
        var line = TryRead($"/proc/{pid}/status")?.Split('\n').FirstOrDefault(l => l.StartsWith("VmRSS:", StringComparison.Ordinal))
            ?? throw new InvalidOperationException("The desktop program's resident memory was not readable.");
        return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
    }

    private static string? TryRead(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Execute(string file, string[] arguments, string? data, TimeSpan bound, bool windowed = false)
    {
        using var process = Start(file, arguments, data, windowed);
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(bound))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"{file} {string.Join(' ', arguments)} did not end within {bound.TotalSeconds:0} s.");
        }
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{file} {string.Join(' ', arguments)} ended with code {process.ExitCode}.");
        }
    }

    /// <summary>Starts the command, under a virtual display when it needs a window and none is set.</summary>
    private static Process Start(string file, string[] arguments, string? data, bool windowed)
    {
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (windowed && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            info.FileName = "xvfb-run";
            foreach (var argument in (string[])["-a", "-s", "-screen 0 1280x1024x24", file, .. arguments])
            {
                info.ArgumentList.Add(argument);
            }
        }
        else
        {
            info.FileName = file;
            foreach (var argument in arguments)
            {
                info.ArgumentList.Add(argument);
            }
        }
        if (data is not null)
        {
            info.Environment["HERODEFENCE_DATA"] = data;
        }
        return Process.Start(info) ?? throw new InvalidOperationException($"{file} did not start.");
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "HeroDefence.sln")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("The repository root (HeroDefence.sln) was not found above the bench.");
    }
}
