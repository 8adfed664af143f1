/*
 * Checks how DataFolder.Resolve picks the folder for saves, logs and replays from the arguments
 * and three environment variables. The variables come from a dictionary passed in as a lookup
 * function, so the real environment plays no part, and {T} in the test data stands for a fresh
 * temporary folder. Log output is captured around each call and released in a finally block.
 */
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Tests.Storage;

[Collection("Engine")]
public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The order is argument, TUMBLESHIRE_DATA_DIR, XDG_DATA_HOME, then HOME. Only the last two get
    /// a tumbleshire subfolder. A relative XDG path is passed over, and so is a --data-dir with no
    /// value after it.
    /// </summary>
    [Theory]
    // args, TUMBLESHIRE_DATA_DIR, XDG_DATA_HOME, HOME → expected, relative to the temp folder
    [InlineData("--data-dir|{T}/arg", "{T}/env", "{T}/xdg", "{T}/home", "{T}/arg")]
    [InlineData("--data-dir={T}/eq", "{T}/env", "", "{T}/home", "{T}/eq")]
    [InlineData("--dev", "{T}/env", "{T}/xdg", "{T}/home", "{T}/env")]
    [InlineData("", "", "{T}/xdg", "{T}/home", "{T}/xdg/tumbleshire")]
    [InlineData("", "", "relative/xdg", "{T}/home", "{T}/home/.local/share/tumbleshire")]
    [InlineData("", "", "", "{T}/home", "{T}/home/.local/share/tumbleshire")]
    [InlineData("--data-dir", "{T}/env", "", "{T}/home", "{T}/env")]
    public void The_data_folder_is_chosen_in_order_and_created(string args, string env, string xdg, string home, string expected)
    {
        string T(string s) => s.Replace("{T}", _folder.Path, StringComparison.Ordinal);
        var vars = new Dictionary<string, string?>
        {
            ["TUMBLESHIRE_DATA_DIR"] = T(env),
            ["XDG_DATA_HOME"] = T(xdg),
            ["HOME"] = T(home),
        };
        // "--data-dir|{T}/arg" becomes two arguments and "--data-dir={T}/eq" stays one. An empty
        // string must give no arguments, since Split would return one empty argument.
        var argList = args.Length == 0 ? [] : T(args).Split('|');

        Log.StartCapture();
        string? folder;
        try { folder = DataFolder.Resolve(argList, name => vars.GetValueOrDefault(name)); }
        finally { Log.StopCapture(); }

        Assert.NotNull(folder);
        Assert.Equal(Path.GetFullPath(T(expected)), folder);
        Assert.True(Directory.Exists(folder));
        Assert.Equal(Path.Combine(folder, "tumbleshire.log"), DataFolder.LogFile(folder));
        Assert.Equal(Path.Combine(folder, "replays"), DataFolder.ReplaysFolder(folder));
        // 0x1FF keeps the nine permission bits (octal 777), so the folder must be open to its
        // owner alone, 0700.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder) & (UnixFileMode)0x1FF);
    }

    [Theory]
    [InlineData("")]
    [InlineData("relative/home")]
    public void Without_an_absolute_home_there_is_no_data_folder_rather_than_one_beside_the_working_directory(string home)
    {
        var vars = new Dictionary<string, string?> { ["HOME"] = home };
        Log.StartCapture();
        try { Assert.Null(DataFolder.Resolve([], name => vars.GetValueOrDefault(name))); }
        finally { Log.StopCapture(); }
    }
}
