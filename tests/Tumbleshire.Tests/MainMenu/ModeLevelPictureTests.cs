/*
 * Checks the painted level pictures and fighter busts by their pixels, without loading a scene.
 * Uniqueness is tested through hashes, palettes through average colours, and opacity through
 * sampled alpha values.
 */
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.Scenes.TrainingRoom.Fighter;
using Tumbleshire.Game.Scenes.TrainingRoom.Levels;
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Tests.MainMenu;

public sealed class ModeLevelPictureTests
{
    /// <summary>
    /// Arrays compare by reference, so the pixels are hashed to a string that Distinct can compare
    /// by content.
    /// </summary>
    private static string Fingerprint(byte[] pixels) => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(pixels));

    [Fact]
    public void Every_level_picture_differs_from_the_others_and_from_the_other_modes()
    {
        var sets = Enumerable.Range(0, LevelTables.Modes).Select(LevelPictureSets.For).ToList();
        Assert.Equal(sets.Count, sets.Distinct().Count());
        Assert.All(sets, set => Assert.Equal(LevelPictureSets.LastLevel + 1, set.Count));
        // Levels count from 1, so index 0 is skipped, as are the entries past LevelsPerMode.
        var prints = sets.SelectMany(set => set.Skip(1).Take(LevelTables.LevelsPerMode))
            .Select(s => Fingerprint(s.Texture.Pixels)).ToList();
        Assert.Equal(prints.Count, prints.Distinct().Count());
    }

    [Fact]
    public void The_dojo_and_street_pictures_have_their_own_palettes()
    {
        // The sky strip above the backdrops: the street levels open on blue sky, the dojo on paper walls.
        static (float r, float g, float b) Mean(PixelPainter p)
        {
            // The loops take 25 columns by 10 rows, so n ends at 250 samples.
            float r = 0, g = 0, b = 0, n = 0;
            for (var x = 0; x < 100; x += 4)
            for (var y = 0; y < 30; y += 3) { var c = p.At(x, y); r += c.R; g += c.G; b += c.B; n++; }
            return (r / n, g / n, b / n);
        }
        for (var level = 1; level <= LevelTables.LevelsPerMode; level += 10)
        {
            var dojo = Mean(LevelPictures.Paint(0, level));
            var street = Mean(LevelPictures.Paint(1, level));
            // Sums the three channel differences; 0.3 is passed by, say, a little over 0.1 in
            // each.
            var gap = MathF.Abs(dojo.r - street.r) + MathF.Abs(dojo.g - street.g) + MathF.Abs(dojo.b - street.b);
            Assert.True(gap > 0.3f, $"level {level}: dojo {dojo} and street {street} look alike");
        }
    }

    [Fact]
    public void Pictures_are_opaque_and_busts_leave_their_corners_clear()
    {
        var picture = LevelPictures.Paint(1, 7);
        for (var x = 0; x < LevelPictures.Width; x += 17)
        for (var y = 0; y < LevelPictures.Height; y += 13)
            Assert.Equal(1f, picture.At(x, y).A, 3);

        var bust = new PixelPainter(FighterBust.Size, FighterBust.Size);
        FighterBust.Paint(bust, Roster.Fighters[3], 0, 0, FighterBust.Size);
        Assert.Equal(0f, bust.At(2, 2).A);
        // Multiplying before dividing matters in integers: 4 / 10 first would give row 0.
        Assert.True(bust.At(FighterBust.Size / 2, FighterBust.Size * 4 / 10).A > 0.99f);
    }
}
