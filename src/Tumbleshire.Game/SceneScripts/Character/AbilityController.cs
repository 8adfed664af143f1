using System.Globalization;
using System.Numerics;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.SceneScripts.Character;

/// <summary>
/// The test character's attacks: when an attack animation reaches its hit moment (a
/// <see cref="BasicHitCheck"/> sets <see cref="hitCheck"/>), every enemy within reach in front of the
/// character shows a hit number for the current weapon's damage.
/// </summary>
public sealed class AbilityController : Component
{
    public bool hitCheck;
    public float reach = 2.6f;

    /// <summary>Damage of weapons 0..8.</summary>
    public float[] weaponDamage = { 8, 12, 10, 16, 20, 24, 14, 18, 9 };

    public Enemy[] enemies = Array.Empty<Enemy>();
    public ObjectTemplate? hitReport;

    /// <summary>Hit moments seen so far (the sandbox legend shows them).</summary>
    public int HitsChecked { get; private set; }

    public int Weapon { get; set; }

    protected override void LateUpdate()
    {
        if (!hitCheck) return;
        if (GetComponent<CharacterPhysicsController>() is { } body) Weapon = body.WeaponState;
        hitCheck = false;
        HitsChecked++;
        var pos = Transform.Position;
        var forward = Transform.Forward;
        foreach (var e in enemies)
        {
            if (e == null || e.IsDestroyed || !e.IsActiveAndEnabled) continue;
            var to = e.Transform.Position - pos;
            to.Y = 0;
            if (to.Length() > reach || Vector3.Dot(to, forward) < 0) continue;
            var damage = weaponDamage[Math.Clamp(Weapon, 0, weaponDamage.Length - 1)];
            AllStarChar.Hit.Show(hitReport, e.Transform.Position + new Vector3(0, 1.6f, 0), damage.ToString(CultureInfo.InvariantCulture));
        }
    }
}
