/*
 * Checks the painted level pictures and fighter busts by their pixels, without a running game
 * scene. One test compares the day and night sets through hashes, and the other samples the alpha
 * of single pixels.
 */
using Tumbleshire.Game.Scenes.TrainingRoom.Fighter;
using Tumbleshire.Game.Scenes.TrainingRoom.Levels;
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Tests.Menu;

public sealed class ModeLevelPictureTests
{
    /// <summary>
    /// Hashing the pixels compares content, so two separate textures with the same image still
    /// count as duplicates.
    /// </summary>
    private static string Fingerprint(byte[] pixels) => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(pixels));

    [Fact]
    public void Every_level_picture_differs_from_the_others_and_from_its_night_twin()
    {
        var day = LevelPictureSets.For(1);
        var night = LevelPictureSets.For(2);
        Assert.Same(day, LevelPictureSets.For(0));
        Assert.Equal(LevelPictureSets.LastLevel + 1, day.Count);
        // Index 0 is skipped because the lists are indexed by level number, which is why Count is
        // LastLevel + 1.
        var prints = day.Skip(1).Take(LevelTables.LevelsPerMode).Concat(night.Skip(1).Take(LevelTables.LevelsPerMode))
            .Select(s => Fingerprint(s.Texture.Pixels)).ToList();
        Assert.Equal(prints.Count, prints.Distinct().Count());
    }

    [Fact]
    public void Pictures_are_opaque_and_busts_leave_their_corners_clear()
    {
        var picture = LevelPictures.Paint(1, 7);
        // Steps of 17 and 13 sample the picture on a coarse grid rather than testing each pixel.
        for (var x = 0; x < LevelPictures.Width; x += 17)
        for (var y = 0; y < LevelPictures.Height; y += 13)
            Assert.Equal(1f, picture.At(x, y).A, 3);

        var bust = new PixelPainter(FighterBust.Size, FighterBust.Size);
        FighterBust.Paint(bust, Roster.Fighters[3], 0, 0, FighterBust.Size);
        // A point near the corner must be fully transparent, while one at mid-width and 40% of the
        // height must be covered by the figure.
        Assert.Equal(0f, bust.At(2, 2).A);
        Assert.True(bust.At(FighterBust.Size / 2, FighterBust.Size * 4 / 10).A > 0.99f);
    }
}
