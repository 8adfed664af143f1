/*
 * Times two stores filled with the same keys: one in memory for single reads and writes, the other
 * in a temporary folder for commits. Setup fills both, and Cleanup removes the folder. The write
 * benchmarks share a counter that makes each value differ from the one before.
 */
using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Bench;

/// <summary>
/// Store costs per frame: mirror reads (goal under 1 µs), mirror writes (under 2 µs) and the
/// end-of-frame commit of ten changed keys to a real file (under 2 ms).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PrefsStoreBench
{
    /// <summary>
    /// These names match keys that Fill writes for levels 0 to 9, so the commit benchmark
    /// overwrites entries instead of growing the store.
    /// </summary>
    private static readonly string[] TenKeys = Enumerable.Range(0, 10).Select(i => "IsLevelUnlock" + i + "Mode1").ToArray();

    private string _folder = "";
    private PrefsStore _mirror = PrefsStore.InMemory();
    private PrefsStore _file = PrefsStore.InMemory();
    private int _n;

    [GlobalSetup]
    public void Setup()
    {
        Log.EchoToConsole = false;
        _folder = Path.Combine(Path.GetTempPath(), "ts-bench-" + Guid.NewGuid().ToString("N"));
        _mirror = Fill(PrefsStore.InMemory());
        _file = Fill(PrefsStore.Open(_folder));
        // Writes the filled keys now, so the first measured commit carries only its ten changes.
        _file.Commit();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _file.Dispose();
        // Pooled SQLite connections can keep the file open after Dispose, which can make the
        // delete below fail.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    // A store about the size of a real player's: a few hundred keys.
    private static PrefsStore Fill(PrefsStore store)
    {
        for (int level = 0; level < 40; level++)
        {
            store.SetString("IsLevelUnlock" + level + "Mode1", "true");
            store.SetString("IsLevelUnlock" + level + "Mode2", "false");
            store.SetInt("CurrentLevelStar" + level, 3);
        }
        // With these, the store holds 40 × 3 + 100 + 2 = 222 keys.
        for (int i = 0; i < 100; i++) store.SetString("TimerKey" + i, "12/24/2025 6:30:15 PM");
        store.SetInt("Coins", 1500);
        store.SetFloat("Volume", 0.5f);
        return store;
    }

    [Benchmark]
    public int ReadInt() => _mirror.GetInt("Coins");

    [Benchmark]
    public string ReadString() => _mirror.GetString("IsLevelUnlock12Mode1");

    [Benchmark]
    public void WriteInt() => _mirror.SetInt("Coins", ++_n);

    /// <summary>
    /// Odd counts write "false" and even ones "true", so the first call already changes the filled
    /// value.
    /// </summary>
    [Benchmark]
    public void WriteString() => _mirror.SetString("IsLevelUnlock12Mode1", (++_n & 1) == 0 ? "true" : "false");

    [Benchmark]
    public void CommitTenChangedKeys()
    {
        _n++;
        foreach (var key in TenKeys) _file.SetInt(key, _n);
        _file.Commit();
    }
}
