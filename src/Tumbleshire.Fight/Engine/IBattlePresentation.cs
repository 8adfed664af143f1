namespace Tumbleshire.Fight.Engine;

/// <summary>What draws and sounds a running battle; it reads the runner and changes nothing in the sim.</summary>
public interface IBattlePresentation
{
    /// <summary>Removes everything it created.</summary>
    void Dispose();
}
