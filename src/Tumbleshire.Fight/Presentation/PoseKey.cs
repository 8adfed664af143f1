namespace Tumbleshire.Fight.Presentation;

/// <summary>A pose at a normalised time (0..1) of its clip.</summary>
public readonly record struct PoseKey(float Time, Pose Pose);
