namespace Tumbleshire.Fight.AI;

/// <summary>What the AI keeps doing between decisions in neutral.</summary>
internal enum AiPlan
{
    Wait = 0,
    Approach = 1,
    Retreat = 2,
    Guard = 3,
    CrouchGuard = 4,
}
