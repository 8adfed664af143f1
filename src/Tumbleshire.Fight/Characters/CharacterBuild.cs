namespace Tumbleshire.Fight.Characters;

/// <summary>Body shape: standing height in millimetres and bulk in percent of an average frame.</summary>
public readonly record struct CharacterBuild(int HeightMm, int BulkPercent)
{
    /// <summary>Half the width of the body that can be hit.</summary>
    public int HurtHalfWidth => 210 * BulkPercent / 100;

    /// <summary>
    /// Half the width of the body that other fighters cannot walk through: wide enough that two guards
    /// meet instead of the torsos passing into each other, still inside every move's reach.
    /// </summary>
    public int PushHalfWidth => 300 * BulkPercent / 100;

    public int CrouchHeightMm => HeightMm * 60 / 100;
}
