namespace Tumbleshire.Fight.AI;

/// <summary>The naive ways of playing a new player falls into, which the computer must not lose to at the upper levels.</summary>
public enum MasherStyle
{
    /// <summary>Holds forward and presses attack buttons as fast as possible once close.</summary>
    WalkInMash = 0,
    /// <summary>Any buttons and directions at random, held for a few frames each.</summary>
    RandomButtons = 1,
    /// <summary>Walks in mashing, and now and then holds back (sometimes low) for a while.</summary>
    MashAndBlock = 2,
}
