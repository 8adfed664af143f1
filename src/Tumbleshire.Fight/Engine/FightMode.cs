namespace Tumbleshire.Fight.Engine;

/// <summary>What kind of battle the engine runs or launches next.</summary>
public enum FightMode
{
    Story = 0,
    Versus = 1,
    Training = 2,
    /// <summary>A recorded battle played back frame for frame.</summary>
    Replay = 3,
    /// <summary>Against a player on another machine, through a rollback session.</summary>
    Online = 4,
}
