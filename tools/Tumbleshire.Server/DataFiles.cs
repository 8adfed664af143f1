using Microsoft.Win32.SafeHandles;
using Mono.Unix;
using Mono.Unix.Native;

namespace Tumbleshire.Server;

/// <summary>
/// Opens files of one folder for reading, and only those: a file is served only when it is a
/// regular file and its real path (every link resolved) lies inside the folder's real path. It is
/// checked before opening, opened without following a last link and without waiting (a FIFO
/// swapped in between answers at once instead of holding the request), and checked again on the
/// open handle, whose real path the kernel reports, so nothing swapped in after the first check
/// is read either.
/// </summary>
public sealed class DataFiles
{
    private const OpenFlags ReadFlags = OpenFlags.O_RDONLY | OpenFlags.O_NONBLOCK | OpenFlags.O_NOFOLLOW | OpenFlags.O_CLOEXEC;

    /// <param name="folder">The folder; it may itself be reached through a link.</param>
    public DataFiles(string folder)
    {
        Root = Path.GetFullPath(folder);
        var fd = Syscall.open(Root, OpenFlags.O_RDONLY | OpenFlags.O_DIRECTORY | OpenFlags.O_CLOEXEC);
        if (fd < 0) return; // a folder made later is found by its full path
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        Root = RealPathOf(fd) ?? Root;
    }

    /// <summary>The folder's real path, links resolved.</summary>
    public string Root { get; private set; }

    /// <summary>
    /// Opens <paramref name="relativePath"/> (already a plain relative name) for reading. Null when
    /// there is no such regular file inside the folder; <paramref name="why"/> then says why in a
    /// few words ("absent", "outside the folder", "not a regular file").
    /// </summary>
    public FileStream? Open(string relativePath, out string why)
    {
        var candidate = Path.Combine(Root, relativePath);
        // A link is followed to its last target here; where that lies is checked on the handle.
        if (Syscall.lstat(candidate, out var first) == 0 && (first.st_mode & FilePermissions.S_IFMT) == FilePermissions.S_IFLNK)
            candidate = FinalTarget(candidate) ?? candidate;
        if (Syscall.lstat(candidate, out var before) != 0)
        {
            why = "absent";
            return null;
        }
        if (!IsRegular(before.st_mode))
        {
            why = "not a regular file";
            return null;
        }

        var fd = Syscall.open(candidate, ReadFlags);
        if (fd < 0)
        {
            why = Stdlib.GetLastError() == Errno.ENOENT ? "absent" : "not a regular file";
            return null;
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        why = Syscall.fstat(fd, out var after) != 0 || !IsRegular(after.st_mode) ? "not a regular file"
            : RealPathOf(fd) is not { } real || !Inside(real) ? "outside the folder"
            : "";
        if (why.Length > 0)
        {
            handle.Dispose();
            return null;
        }
        return new FileStream(handle, FileAccess.Read, bufferSize: 0);
    }

    private bool Inside(string real) =>
        real.StartsWith(Root.EndsWith('/') ? Root : Root + "/", StringComparison.Ordinal);

    private static bool IsRegular(FilePermissions mode) => (mode & FilePermissions.S_IFMT) == FilePermissions.S_IFREG;

    private static string? FinalTarget(string link)
    {
        try
        {
            return File.ResolveLinkTarget(link, returnFinalTarget: true)?.FullName;
        }
        catch (IOException)
        {
            return null; // a loop of links, or too long a chain
        }
    }

    // The kernel's own answer for what an open handle is: no path can be swapped under it.
    private static string? RealPathOf(int fd)
    {
        try
        {
            return UnixPath.ReadLink("/proc/self/fd/" + fd.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }
}
