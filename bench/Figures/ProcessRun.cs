using System.Diagnostics;
using System.Globalization;

namespace Figures;

/// <summary>
/// One run of a command as a whole process, timed from outside: from just before it is started to the line
/// it writes when its first frame is shown, and to its exit; its processor time (the kernel's accounting of
/// the finished child) and its peak resident memory (the high-water mark, read until it exits).
/// </summary>
internal sealed record ProcessRun(TimeSpan ToFirstFrame, TimeSpan Wall, TimeSpan ProcessorTime, long PeakBytes, int ExitCode, string Output)
{
    /// <summary>What the game and the bare window write to their error stream once the first frame is presented.</summary>
    public const string FirstFrameLine = "First frame shown";

    private static readonly TimeSpan s_limit = TimeSpan.FromMinutes(5);

    public static ProcessRun Start(string file, IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        foreach ((string name, string value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        var output = new System.Text.StringBuilder();
        TimeSpan firstFrame = TimeSpan.Zero;
        TimeSpan before = ChildUsage.ProcessorTime();
        var clock = Stopwatch.StartNew();
        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{file} could not be started.");
        void Read(object sender, DataReceivedEventArgs line)
        {
            if (line.Data is null)
            {
                return;
            }

            lock (output)
            {
                if (firstFrame == TimeSpan.Zero && line.Data.Contains(FirstFrameLine, StringComparison.Ordinal))
                {
                    firstFrame = clock.Elapsed;
                }

                output.AppendLine(line.Data);
            }
        }

        process.ErrorDataReceived += Read;
        process.OutputDataReceived += Read;
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        long peak = 0;
        while (!process.WaitForExit(5))
        {
            peak = Math.Max(peak, PeakResident(process.Id));
            if (clock.Elapsed > s_limit)
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"{file} ran longer than {s_limit.TotalMinutes} minutes.");
            }
        }

        TimeSpan wall = clock.Elapsed;
        process.WaitForExit();
        TimeSpan used = ChildUsage.ProcessorTime() - before;
        lock (output)
        {
            return new ProcessRun(firstFrame, wall, used, peak, process.ExitCode, output.ToString());
        }
    }

    /// <summary>VmHWM of a running process; 0 once it is gone.</summary>
    private static long PeakResident(int pid)
    {
        try
        {
            foreach (string line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    string kib = line["VmHWM:".Length..].Replace("kB", "", StringComparison.Ordinal).Trim();
                    return long.Parse(kib, CultureInfo.InvariantCulture) * 1024;
                }
            }
        }
        catch (IOException)
        {
            // The process ended between the wait and the read.
        }

        return 0;
    }
}
