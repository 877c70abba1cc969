using System.Diagnostics;

namespace Scrapfront.Engine.Tests.Storage;

/// <summary>
/// Kills a child process (tests/Scrapfront.StoreWriter) at random moments while it saves, many times over the same
/// store. After every kill the store must load to the last acknowledged write or the one after it: never older, never
/// a mix of values that was never written, never empty.
/// </summary>
public class StoreCrashTests
{
    private const int KeyCount = 8;   // as in the writer
    private const int Kills = 50;

    [Fact]
    public void KilledWritersLeaveTheLastOrTheNextWrite()
    {
        using var dir = new StoreDir();
        string writer = Path.Combine(AppContext.BaseDirectory, "Scrapfront.StoreWriter.dll");
        var random = new Random(1234);
        int acknowledged = 0;
        int cutSaves = 0;   // kills that left a temporary file: the save was cut off half-way

        for (int run = 0; run < Kills; run++)
        {
            var acks = new List<int>();
            using var child = StartWriter(writer, dir.Store, acks);
            // Wait for the first write of this run (start-up and the first save are slow), then kill at a random moment.
            Assert.True(WaitFor(() => { lock (acks) return acks.Count > 1; }, 10_000), "the writer did not write");
            Thread.Sleep(random.Next(0, 12));
            try { child.Kill(); } catch (InvalidOperationException) { }
            child.WaitForExit();
            Assert.NotEqual(0, child.ExitCode);   // it was killed, not finished or failed on its own

            lock (acks) if (acks.Count > 1) acknowledged = acks[^1];
            if (dir.Files().Any(f => f.Contains(".tmp-"))) cutSaves++;
            int loaded = LoadedWrite(dir.Store);
            // Empty is only right before the first acknowledged write.
            Assert.InRange(loaded, acknowledged, acknowledged + 1);
            acknowledged = loaded;
        }

        Assert.True(acknowledged > Kills, $"only {acknowledged} writes in {Kills} runs");
        Assert.True(cutSaves > 0, "no kill landed inside a save");
        Assert.DoesNotContain(dir.Files(), f => f.Contains(".corrupt-"));
        using (FileStore.Open(dir.Store)) Assert.DoesNotContain(dir.Files(), f => f.Contains(".tmp-"));
    }

    /// <summary>Opens the store and checks it holds the state after some write w; returns w.</summary>
    private static int LoadedWrite(string path)
    {
        using var s = FileStore.Open(path);
        int w = 0;
        for (int k = 0; k < KeyCount; k++) w = Math.Max(w, s.GetInt("k" + k));
        for (int k = 0; k < KeyCount; k++)
        {
            int expected = w - ((w - k) % KeyCount + KeyCount) % KeyCount;   // the last write ≤ w that set key k
            if (expected >= 1) Assert.Equal(expected, s.GetInt("k" + k));
            else Assert.False(s.HasKey("k" + k));
        }
        return w;
    }

    private static Process StartWriter(string dll, string store, List<int> acks)
    {
        // The SDK names its own host for child processes; plain "dotnet" from the path otherwise.
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : "dotnet";
        var info = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        info.ArgumentList.Add(store);
        var p = new Process { StartInfo = info };
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            // "start w" reports where the writer resumed; every other line acknowledges a finished write.
            int w = int.Parse(e.Data.StartsWith("start ") ? e.Data[6..] : e.Data);
            lock (acks) acks.Add(w);
        };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    private static bool WaitFor(Func<bool> condition, int timeoutMs)
    {
        for (int waited = 0; waited < timeoutMs; waited += 2)
        {
            if (condition()) return true;
            Thread.Sleep(2);
        }
        return condition();
    }
}
