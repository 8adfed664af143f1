/*
 * Checks that the log file is rotated when it reaches its size cap and that only a fixed number of
 * old files remain. The test writes far more than the files may hold into a temporary folder, then
 * looks at the names, sizes and last line left there.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Tests.Storage;

namespace Tumbleshire.Tests.EngineLayer;

[Collection("Engine")]
public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // The file is closed before its folder is removed, since an open file can block the
        // deletion on some systems. The echo is switched on after the reset, so its value does not
        // depend on what the reset does.
        Log.CloseFile();
        ClassState.ResetAll();
        Log.EchoToConsole = true;
        _folder.Dispose();
    }

    [Fact]
    public void The_log_rotates_at_its_cap_and_keeps_three_old_files()
    {
        Log.EchoToConsole = false;
        Log.MaxFileBytes = 1000;
        var path = _folder.File("tumbleshire.log");
        Log.OpenFile(path);
        // Each message has at least 50 characters, so 400 of them make 20,000 bytes or more: many
        // times what four files of about 1000 bytes can hold, which forces the oldest to be
        // dropped.
        for (int i = 0; i < 400; i++) Log.Info($"line {i:D4} " + new string('.', 40));
        Log.CloseFile();

        // Directory listings come in no promised order, so the names are sorted before they are
        // compared.
        var files = Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(new[] { "tumbleshire.log", "tumbleshire.log.1", "tumbleshire.log.2", "tumbleshire.log.3" }, files);
        // The 100 bytes above the cap leave room for the line that crosses it.
        Assert.All(Directory.GetFiles(_folder.Path), f => Assert.True(new FileInfo(f).Length <= 1100));
        Assert.Contains("line 0399", File.ReadAllText(path));
    }
}
