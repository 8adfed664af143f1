using System.Numerics;
using Tumbleshire.Game.SceneScripts.Character;

namespace Tumbleshire.Game.SceneScripts.Projectiles;

/// <summary>
/// The projectiles' choice of target: none at first with a best distance of 10000; a qualifying enemy
/// nearer to the projectile than the best so far becomes the best.
/// </summary>
public sealed class NearestEnemy
{
    public const float StartDistance = 10000f;

    private readonly Vector3 _from;

    public NearestEnemy(Vector3 from) { _from = from; }

    public Enemy? Best { get; private set; }
    public float BestDistance { get; private set; } = StartDistance;

    /// <summary>True when the enemy became the best one.</summary>
    public bool Offer(Enemy enemy)
    {
        var d = Vector3.Distance(enemy.Transform.Position, _from);
        if (d >= BestDistance) return false;
        Best = enemy;
        BestDistance = d;
        return true;
    }
}
