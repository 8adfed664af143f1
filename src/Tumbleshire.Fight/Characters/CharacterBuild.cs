namespace Tumbleshire.Fight.Characters;

/// <summary>Body shape: standing height in millimetres and bulk in percent of an average frame.</summary>
public readonly record struct CharacterBuild(int HeightMm, int BulkPercent)
{
    /// <summary>Half the width of the body that can be hit.</summary>
    public int HurtHalfWidth => 210 * BulkPercent / 100;

    /// <summary>
    /// Half the width of the body that other fighters cannot walk through: how far the drawn trunk
    /// reaches ahead of the centre line while walking in (a touch less, so the shortest jab of the
    /// biggest build still lands on its twin at contact). The figure's trunk grows with height and,
    /// in depth, with bulk.
    /// </summary>
    public int PushHalfWidth => HeightMm * (528 + 1484 * BulkPercent / 100) / 10000;

    public int CrouchHeightMm => HeightMm * 60 / 100;
}
