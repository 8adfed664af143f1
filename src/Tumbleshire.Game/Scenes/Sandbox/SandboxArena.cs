/*
 * Assembles the static set in code: each Build method creates scene objects, places them and
 * attaches their colliders, renderers and scripts. The methods keep no state between calls and do
 * not depend on one another, but they share the layer constants and Size, which fixes the floor
 * square and the walls round it. Wall and Fence are the two box makers, one seen and one unseen;
 * the cliffs of the waterfall go through Wall as well. The positions of the waterfall and the prop
 * row come from the caller, and nothing checks that they lie inside the walls.
 */
using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Physics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Game.SceneScripts.Character;
using Tumbleshire.Game.SceneScripts.Effects;

namespace Tumbleshire.Game.Scenes.Sandbox;

/// <summary>The sandbox's set: floor and walls, the waterfall with its pool, the row of props and the probe's beacon.</summary>
public static class SandboxArena
{
    public const int FloorLayer = 0;
    public const int WallLayer = 9;

    /// <summary>Unseen tall panels round the walls that keep the follow camera inside the arena.</summary>
    public const int FenceLayer = 12;
    public const float Size = 40f;

    /// <summary>
    /// The object returned is the one with the collider, not the tiles child, because
    /// SandboxControls.AimPoint looks for a Collider on the character's floorPlane to find the
    /// point under the pointer.
    /// </summary>
    public static SceneObject BuildFloor()
    {
        var floor = new SceneObject("Floor") { Layer = FloorLayer };
        floor.Transform.LocalScale = new Vector3(Size, 1, Size);
        floor.AddComponent<PlaneCollider>();
        var look = new SceneObject("Floor tiles", parent: floor);
        // ArenaFloor works out its tiles in world units from Size and the object's position alone,
        // so it needs the full 40 here and not a unit square.
        look.AddComponent<ArenaFloor>().Size = Size;
        // The look must not be scaled with the collider's square.
        look.Transform.LocalScale = new Vector3(1 / Size, 1, 1 / Size);
        return floor;
    }

    public static void BuildWalls()
    {
        // With h = 20, a wall 0.6 thick centred at 20.3 has its inner face exactly on the floor's
        // edge. The north and south walls are 1.2 longer than the floor, reaching 20.6 each way,
        // so they close the corners that the other two leave open.
        var h = Size / 2;
        Wall("Wall north", new Vector3(0, 0.6f, h + 0.3f), new Vector3(Size + 1.2f, 1.2f, 0.6f));
        Wall("Wall south", new Vector3(0, 0.6f, -h - 0.3f), new Vector3(Size + 1.2f, 1.2f, 0.6f));
        // In this set north is +Z and east is -X, so the east pieces take the negative sign.
        Wall("Wall east", new Vector3(-h - 0.3f, 0.6f, 0), new Vector3(0.6f, 1.2f, Size));
        Wall("Wall west", new Vector3(h + 0.3f, 0.6f, 0), new Vector3(0.6f, 1.2f, Size));
        // Centred at 20.9 and 0.6 thick, a fence starts at 20.6, where the wall's outer face ends,
        // so the two touch without overlapping. Its length of 42.4 reaches 21.2 each way and
        // covers the corners, and its centre at 6 makes it stand from 0 to 12.
        Fence("Fence north", new Vector3(0, 6, h + 0.9f), new Vector3(Size + 2.4f, 12, 0.6f));
        Fence("Fence south", new Vector3(0, 6, -h - 0.9f), new Vector3(Size + 2.4f, 12, 0.6f));
        Fence("Fence east", new Vector3(-h - 0.9f, 6, 0), new Vector3(0.6f, 12, Size + 2.4f));
        Fence("Fence west", new Vector3(h + 0.9f, 6, 0), new Vector3(0.6f, 12, Size + 2.4f));
    }

    private static void Fence(string name, Vector3 at, Vector3 size)
    {
        var o = new SceneObject(name) { Layer = FenceLayer };
        o.Transform.LocalPosition = at;
        // The size goes on the collider and no renderer is added, which is what keeps the panel
        // unseen.
        o.AddComponent(new BoxCollider { Size = size });
    }

    private static SceneObject Wall(string name, Vector3 at, Vector3 size, Color? color = null)
    {
        var o = new SceneObject(name) { Layer = WallLayer };
        o.Transform.LocalPosition = at;
        // One scale sizes both the collider and the cube, so what is seen and what blocks stay the
        // same box.
        o.Transform.LocalScale = size;
        o.AddComponent<BoxCollider>();
        o.AddComponent(new PrimitiveRenderer { Shape = Primitive.Cube, Color = color ?? Color.Hex("#46557A") });
        return o;
    }

    /// <summary>A rock face at the back with water running down it into a pool, splashes going up where it lands.</summary>
    public static void BuildWaterfall(Vector3 foot)
    {
        var rock = Color.Hex("#3A4258");
        // Each rock's centre is half its height above the foot, so all three stand level with it.
        // The main cliff's front face lies at 1.6 - 1.2 = 0.4 behind the foot, and the water at
        // 0.35 hangs just before it; moving either one past the other hides the fall.
        Wall("Cliff", foot + new Vector3(0, 3.8f, 1.6f), new Vector3(7.5f, 7.6f, 2.4f), rock);
        Wall("Cliff left", foot + new Vector3(-4.4f, 2.6f, 1.2f), new Vector3(2.2f, 5.2f, 3f), rock.Shade(-0.15f));
        Wall("Cliff right", foot + new Vector3(4.3f, 2.0f, 1.0f), new Vector3(2.4f, 4f, 3.2f), rock.Shade(-0.1f));

        var fall = new SceneObject("Waterfall");
        // The quad's u runs up the fall, so the default scroll along u makes the water run down.
        fall.Transform.LocalPosition = foot + new Vector3(0, 3.6f, 0.35f);
        // The quarter turn swaps the quad's axes: the 7.2 of the X scale becomes the height and
        // the 4.2 the width. Centred at 3.6, the fall runs from the foot up to 7.2, a little under
        // the cliff's top at 7.6.
        fall.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        fall.Transform.LocalScale = new Vector3(7.2f, 4.2f, 1);
        var mesh = fall.AddComponent<MeshRenderer>();
        mesh.Mesh = TexturedMesh.Quad();
        mesh.Material.MainTexture = SandboxTextures.Water();
        mesh.Material.SetTextureScale(Material.MainTextureName, new Vector2(2, 1));
        fall.AddComponent<UVAnimationForWaterFall>();

        var pool = new SceneObject("Pool");
        pool.Transform.LocalPosition = foot + new Vector3(0, 0.02f, -1.4f);
        // This lays the upright quad flat, so its Y scale of 2.6 becomes depth along Z. The 0.02
        // of height keeps it from sharing a plane with a floor at the foot's level.
        pool.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        pool.Transform.LocalScale = new Vector3(6.5f, 2.6f, 1);
        var water = pool.AddComponent<MeshRenderer>();
        water.Mesh = TexturedMesh.Quad();
        water.Material.MainTexture = SandboxTextures.Water();
        water.Material.Color = new Color(0.75f, 0.85f, 1f, 0.9f);
        pool.AddComponent(new UVAnimationForWaterFall { uvAnimationRate = new Vector2(0.15f, 0.05f) });

        var splash = new SceneObject("Splashes");
        splash.Transform.LocalPosition = foot + new Vector3(0, 0.2f, -0.4f);
        splash.AddComponent(new SplashEmitter { Width = 5.5f });
    }

    /// <summary>Ten crystals on stands; each carries a switched-off animator and a coin toss that may start it.</summary>
    public static void BuildPropRow(Vector3 start, Vector3 step, int count = 10)
    {
        // A count of zero or less builds nothing.
        for (var i = 0; i < count; i++)
        {
            var stand = new SceneObject($"Prop {i + 1}") { Layer = WallLayer };
            stand.Transform.LocalPosition = start + step * i;
            var plinth = new SceneObject("Plinth", parent: stand);
            plinth.Transform.LocalPosition = new Vector3(0, 0.35f, 0);
            plinth.Transform.LocalScale = new Vector3(0.9f, 0.7f, 0.9f);
            plinth.AddComponent(new PrimitiveRenderer { Shape = Primitive.Cylinder, Color = Color.Hex("#505E84") });
            var crystal = new SceneObject("Crystal", parent: stand);
            crystal.Transform.LocalPosition = new Vector3(0, 1.25f, 0);
            // The colour repeats every third prop, so a row of ten has four blue, three gold and
            // three violet crystals.
            var hue = i % 3 == 0 ? Color.Hex("#39C6F4") : i % 3 == 1 ? Color.Hex("#F2C14E") : Color.Hex("#B36CF0");
            var top = new SceneObject("Top", parent: crystal);
            top.Transform.LocalPosition = new Vector3(0, 0.25f, 0);
            top.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
            top.AddComponent(new PrimitiveRenderer { Shape = Primitive.Cone, Color = hue, Emissive = 0.45f });
            var bottom = new SceneObject("Bottom", parent: crystal);
            bottom.Transform.LocalPosition = new Vector3(0, -0.2f, 0);
            // The negative Y scale turns this cone upside down, so the two cones together make a
            // gem pointed at both ends.
            bottom.Transform.LocalScale = new Vector3(0.5f, -0.4f, 0.5f);
            bottom.AddComponent(new PrimitiveRenderer { Shape = Primitive.Cone, Color = hue.Shade(-0.25f), Emissive = 0.35f });
            // The collider sits on the stand and spans 0 to 1.8, plinth and crystal together, so
            // it stays still while the crystal bobs.
            stand.AddComponent(new BoxCollider { Size = new Vector3(0.9f, 1.8f, 0.9f), Center = new Vector3(0, 0.9f, 0) });

            var animator = stand.AddComponent<Animator>();
            animator.Enabled = false;
            // AddTo takes the crystal's present LocalPosition as the rest point of the bobbing, so
            // the position must be set before this call. The phase grows by 0.7 radians a prop to
            // keep neighbours out of step; the tenth has 6.3, almost a full turn, and so nearly
            // matches the first.
            PropSpin.AddTo(animator, crystal.Transform, i * 0.7f);
            stand.AddComponent<JRandomAnimator>();
        }
    }

    /// <summary>The controller probe: an unseen capsule that sits at (10, 10, 10), clear of everything, while the left button is held.</summary>
    public static void BuildProbe()
    {
        var probe = new SceneObject("Probe");
        probe.Transform.LocalPosition = CharacterControllerCollCheck.ProbePoint;
        // Height is twice Radius, so the capsule has no straight middle and is in effect a ball,
        // and the zero Center puts it round the probe point instead of standing on it.
        probe.AddComponent(new CharacterController { Radius = 0.3f, Height = 0.6f, Center = Vector3.Zero });
        probe.AddComponent<CharacterControllerCollCheck>();
    }
}
