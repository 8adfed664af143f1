/*
 * Checks that a data folder admits one holder at a time and that a second copy can still read the
 * save without altering it. While one lock is held, TryAcquire returns null and sets its out flag;
 * disposing the holder frees the folder for the next caller. The second test goes past the lock
 * and opens the save with OpenReadOnly, comparing the file's bytes before and after.
 */
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Tests.Storage;

[Collection("Engine")]
public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_until_the_first_lets_go()
    {
        using var log = new LogCapture();
        var first = DataFolderLock.TryAcquire(_folder.Path, out var firstBlocked);
        Assert.NotNull(first);
        Assert.False(firstBlocked);

        Assert.Null(DataFolderLock.TryAcquire(_folder.Path, out var secondBlocked));
        Assert.True(secondBlocked);

        first!.Dispose();
        using var third = DataFolderLock.TryAcquire(_folder.Path, out var thirdBlocked);
        Assert.NotNull(third);
        Assert.False(thirdBlocked);
    }

    [Fact]
    public void The_second_copy_reads_the_save_and_writes_nothing()
    {
        // Disposing the store commits the pending value, so 1234 is in the file before its bytes
        // are read.
        using (var store = PrefsStore.Open(_folder.Path)) store.SetInt("Coins", 1234);
        var before = File.ReadAllBytes(_folder.File(PrefsStore.FileName));

        using var log = new LogCapture();
        using (var second = PrefsStore.OpenReadOnly(_folder.File(PrefsStore.FileName), DataFolderLock.SecondCopyNotice))
        {
            Assert.Equal(1234, second.GetInt("Coins"));
            Assert.Equal(DataFolderLock.SecondCopyNotice, second.TakeRecoveryNotice());
            // Neither the write nor the commit throws; the byte comparison after the store is
            // disposed proves that nothing reached the disk.
            second.SetInt("Coins", 0);
            second.Commit();
        }
        Assert.Equal(before, File.ReadAllBytes(_folder.File(PrefsStore.FileName)));
    }

    private sealed class LogCapture : IDisposable
    {
        public LogCapture()
        {
            Log.EchoToConsole = false;
            Log.StartCapture();
        }

        public void Dispose()
        {
            Log.StopCapture();
            Log.EchoToConsole = true;
        }
    }
}
