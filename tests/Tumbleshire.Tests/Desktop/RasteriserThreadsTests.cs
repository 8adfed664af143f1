/*
 * Checks how the software rasteriser's thread count is chosen: a value the user set gives null and
 * is left alone, otherwise a count is picked and put in the native environment.
 */
using System.Runtime.InteropServices;
using Tumbleshire.Desktop.Rendering;

namespace Tumbleshire.Tests.Desktop;

public class RasteriserThreadsTests
{
    [Theory]
    [InlineData("3")]
    [InlineData("16")]
    public void AThreadCountTheUserSetIsLeftAlone(string value) =>
        Assert.Null(RasteriserThreads.Size(name => name == RasteriserThreads.Variable ? value : null));

    [Fact]
    public void WithoutOneTheCountIsSetForGlToReadAndNeverAboveTheDefault()
    {
        var set = RasteriserThreads.Size(_ => null);
        Assert.NotNull(set);
        Assert.InRange(set!.Value, 1, RasteriserThreads.Default);
        // Mesa reads the native environment, not .NET's copy of it.
        Assert.Equal(set.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), Marshal.PtrToStringAnsi(getenv(RasteriserThreads.Variable)));
    }

    /// <summary>
    /// Returned as a pointer because the C library owns the text; a string return would make the
    /// marshaller free it.
    /// </summary>
    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern IntPtr getenv(string name);
}
