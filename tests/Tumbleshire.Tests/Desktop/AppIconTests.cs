/*
 * Checks the painted app icon at each offered size, and the icon theme tree written for the Linux
 * desktop entry. The second test ties three things together: the command-line flag, the files on
 * disk and the Icon name in the packaged .desktop file, which it reads from the repository itself.
 */
using StbImageSharp;
using Tumbleshire.Desktop;
using Tumbleshire.Desktop.Packaging;

namespace Tumbleshire.Tests.Desktop;

public class AppIconTests
{
    public static TheoryData<int> Sizes() => new(AppIcon.Sizes);

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EverySizeIsAValidPngWithAnOpaqueEmblemAndClearCorners(int size)
    {
        var rgba = AppIcon.PaintRgba(size);
        var decoded = ImageResult.FromMemory(AppIcon.PaintPng(size), ColorComponents.RedGreenBlueAlpha);

        Assert.Equal((size, size), (decoded.Width, decoded.Height));
        // PNG is lossless, so decoding must give back the painted bytes exactly.
        Assert.Equal(rgba, decoded.Data);
        Assert.Equal(0, Alpha(rgba, size, 0, 0));                 // the tile's round corner
        Assert.Equal(255, Alpha(rgba, size, size / 2, size / 2)); // the emblem
        // Not one flat colour: the ring, the fists and the tile all show.
        Assert.True(rgba.Chunk(4).Select(p => (p[0], p[1], p[2])).Distinct().Count() > 8);
    }

    [Fact]
    public void PaintIconsWritesTheThemeTreeTheDesktopEntryNames()
    {
        var dir = Directory.CreateTempSubdirectory("tumbleshire-icons-").FullName;
        try
        {
            Assert.Equal(dir, LaunchOptions.Parse(["--paint-icons", dir]).PaintIcons);
            var files = AppIcon.WriteThemeTree(dir);
            Assert.Equal(AppIcon.Sizes.Length, files.Count);
            foreach (var size in AppIcon.Sizes)
                Assert.True(File.Exists(Path.Combine(dir, "hicolor", $"{size}x{size}", "apps", "org.tumbleshire.Tumbleshire.png")));
            var entry = File.ReadAllText(Path.Combine(RepoRoot(), "packaging", "linux", AppIcon.AppId + ".desktop"));
            Assert.Contains("Icon=" + AppIcon.AppId, entry, StringComparison.Ordinal);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// Pixels are stored row by row, four bytes each with alpha last: at size 16, pixel (8, 8) has
    /// its alpha at (8 * 16 + 8) * 4 + 3 = 547.
    /// </summary>
    private static int Alpha(byte[] rgba, int size, int x, int y) => rgba[(y * size + x) * 4 + 3];

    private static string RepoRoot()
    {
        // Climbs from the test binaries to the first folder holding the solution file; past the
        // drive's root Parent is null and the search fails with an exception.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tumbleshire.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("The repository root was not found above the test binaries.");
    }
}
