namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// The key-framed poses of every fighter. Built once; clips are shared and read-only, so any number
/// of models sample them without copying.
/// </summary>
public static partial class PoseLibrary
{
    // Built on first use: the stance fields in the other parts of this class must be set first.
    private static PoseClip[]? _clips;

    private static PoseClip[] Clips => _clips ??= BuildAll();

    public static int Count => Clips.Length;

    public static PoseClip Get(PoseId id)
    {
        var i = (int)id;
        return i >= 0 && i < Clips.Length ? Clips[i] : Clips[(int)PoseId.Idle];
    }

    /// <summary>Samples a clip at normalised time t into the buffer.</summary>
    public static void Sample(PoseId id, float t, Pose into) => Get(id).Sample(t, into);

    private static PoseClip[] BuildAll()
    {
        var all = new PoseClip[Enum.GetValues<PoseId>().Length];
        void Put(PoseClip c) => all[(int)c.Id] = c;
        foreach (var c in MovementClips()) Put(c);
        foreach (var c in AttackClips()) Put(c);
        foreach (var c in ReactionClips()) Put(c);
        foreach (var c in ShowClips()) Put(c);
        for (int i = 0; i < all.Length; i++)
            if (all[i] == null) throw new InvalidOperationException("no clip for pose " + (PoseId)i);
        return all;
    }

    private static PoseKey K(float t, Pose p) => new(t, p);

    private static PoseClip Loop(PoseId id, int frames, GroundMode g, params PoseKey[] keys) => new(id, keys, true, frames, g);

    private static PoseClip Once(PoseId id, int frames, GroundMode g, params PoseKey[] keys) => new(id, keys, false, frames, g);

    /// <summary>An attack: start-up runs to <paramref name="activeStart"/>, the hit holds until <paramref name="activeEnd"/>.</summary>
    private static PoseClip Strike(PoseId id, int frames, GroundMode g, float activeStart, float activeEnd, params PoseKey[] keys) =>
        new(id, keys, false, frames, g, activeStart, activeEnd);
}
