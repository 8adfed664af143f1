/*
 * Checks the runtime settings that send crash dumps to the data folder, the pruning of old dumps,
 * and the lookup of that folder. The tests work on a temporary folder, or on paths that must not
 * come into being.
 */
using Tumbleshire.Desktop;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Tests.Storage;

namespace Tumbleshire.Tests.Desktop;

/// <summary>Where a crash's dump goes and how many stay.</summary>
public sealed class CrashCaptureTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_dumps_go_to_the_data_folder_and_only_the_newest_crashes_are_kept_with_their_reports()
    {
        var settings = CrashCapture.Settings(_folder.Path).ToDictionary(s => s.Key, s => s.Value);
        Assert.Equal("1", settings["DOTNET_DbgEnableMiniDump"]);
        Assert.Equal("1", settings["DOTNET_EnableCrashReport"]);
        // The separator makes sure the dump lands inside the folder, not beside it under a name
        // that merely starts the same.
        Assert.StartsWith(_folder.Path + Path.DirectorySeparatorChar, settings["DOTNET_DbgMiniDumpName"]);

        var start = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc);
        for (var i = 0; i < 5; i++)
        {
            var dump = _folder.File($"crash-{1000 + i}-42.dmp");
            File.WriteAllText(dump, "dump");
            File.WriteAllText(dump + ".crashreport.json", "{}");
            // Files made in one loop would have nearly equal times, so each dump is set an hour
            // after the last. Names and times rise together: 1000 and 1001 are the oldest and go,
            // 1002 to 1004 stay.
            File.SetLastWriteTimeUtc(dump, start.AddHours(i));
        }
        File.WriteAllText(_folder.File(PrefsStore.FileName), "the save stays");

        CrashCapture.Prune(_folder.Path);

        var left = Directory.GetFiles(_folder.Path).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(new[]
        {
            "crash-1002-42.dmp", "crash-1002-42.dmp.crashreport.json",
            "crash-1003-42.dmp", "crash-1003-42.dmp.crashreport.json",
            "crash-1004-42.dmp", "crash-1004-42.dmp.crashreport.json",
            PrefsStore.FileName,
        }, left);
    }

    [Theory]
    [InlineData(new[] { "--data-dir", "/tmp/ts-one" }, "/tmp/ts-one")]
    [InlineData(new[] { "--data-dir=/tmp/ts-two" }, "/tmp/ts-two")]
    [InlineData(new[] { "--data-dir" }, "/home/p/.local/share/tumbleshire")]
    public void The_folder_is_found_as_the_game_finds_it_without_being_made(string[] args, string expected)
    {
        // Only HOME is set, so the flag without a value falls back to the folder under it.
        var env = new Dictionary<string, string> { ["HOME"] = "/home/p" };
        Assert.Equal(expected, DataFolder.Locate(args, k => env.GetValueOrDefault(k)));
        Assert.False(Directory.Exists(expected));
    }
}
