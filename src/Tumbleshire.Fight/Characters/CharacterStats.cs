namespace Tumbleshire.Fight.Characters;

/// <summary>Whole-number stats; speeds in millimetres per 60 Hz frame, power in percent of template damage.</summary>
public readonly record struct CharacterStats(int Health, int WalkSpeed, int BackWalkSpeed, int JumpForwardSpeed, int PowerPercent);
