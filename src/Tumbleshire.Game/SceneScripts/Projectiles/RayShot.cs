using System.Globalization;
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Physics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Game.SceneScripts.Character;

namespace Tumbleshire.Game.SceneScripts.Projectiles;

/// <summary>
/// An instant shot drawn as a line: from the shot's place towards <see cref="endPos"/>, stopped by the
/// nearest enemy on the line (or the nearest one under the pointer), which shows a hit number; the shot
/// goes after <see cref="lifespan"/> seconds.
/// </summary>
public sealed class RayShot : Component
{
    public const float TargetedRaise = 1.4f;
    public const float ReportRaise = 0.6f;

    public LineRenderer? line;
    public SceneObject? rayEnd;
    public ObjectTemplate? hitReport;
    public float abc;
    public Enemy[] enemies = Array.Empty<Enemy>();
    public float damage;
    public float lifespan = 0.5f;
    public float startTime;
    public Vector3 endPos;

    /// <summary>The enemy the shot stopped at, if any.</summary>
    public Enemy? Struck { get; private set; }

    protected override void Start()
    {
        line = GetComponent<LineRenderer>();
        startTime = (float)EngineHost.Current.Clock.FixedTime;
        var from = Transform.Position;
        line?.SetPosition(0, from);

        var ray = new Ray(from, endPos - from);
        var nearest = new NearestEnemy(from);
        foreach (var enemy in enemies)
        {
            if (enemy == null || enemy.IsDestroyed) continue;
            var collider = enemy.GetComponent<Collider>();
            var reach = Vector3.Distance(from, endPos);
            if (collider != null && collider.Raycast(ray, reach, out var hit))
            {
                if (nearest.Offer(enemy)) MoveEnd(hit.Point);
            }
            else if (enemy.targeted && nearest.Offer(enemy))
                MoveEnd(enemy.Transform.Position + new Vector3(0, TargetedRaise, 0));
        }

        Struck = nearest.Best;
        if (Struck != null && rayEnd != null)
        {
            rayEnd.SetActive(true);
            Character.AllStarChar.Hit.Show(hitReport, rayEnd.Transform.Position + new Vector3(0, ReportRaise, 0), damage.ToString(CultureInfo.InvariantCulture));
        }
        line?.SetPosition(1, endPos);
    }

    private void MoveEnd(Vector3 point)
    {
        endPos = point;
        if (rayEnd != null) rayEnd.Transform.Position = point;
    }

    protected override void Update()
    {
        if (EngineHost.Current.Clock.FixedTime - startTime > lifespan) SceneObject.Destroy(Object);
    }
}
