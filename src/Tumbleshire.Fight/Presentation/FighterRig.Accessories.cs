/*
 * Adds the primitives of the one accessory named in the character's appearance, each placed in the
 * space of the joint it rides on, so it follows that joint's pose. The figure faces +X, so
 * negative x lies behind it and z runs from side to side. Head pieces are mostly sized from
 * HeadRadius and body pieces from Bulk, with colours taken from the appearance. Loose pieces also
 * pass motion values and a pivot point; a kind without a case adds nothing.
 */
using System.Numerics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Fight.Presentation;

public sealed partial class FighterRig
{
    private void BuildAccessory()
    {
        var a = Appearance;
        var b = Bulk;
        // Shared centre for the head pieces, a little above and in front of the head joint; moving
        // it shifts them all together.
        var head = new Vector3(0.008f, 0.07f, 0);
        var r = HeadRadius;
        switch (a.Accessory)
        {
            case AccessoryKind.Headband:
            {
                Part(JointId.Head, Primitive.Cylinder, head + new Vector3(0, 0.03f, 0), new(r * 2.08f, 0.026f, r * 2.04f), Matrix4x4.Identity, a.Accent);
                // Two tails that stream behind the head and flutter.
                var knot = head + new Vector3(-r, 0.03f, 0);
                for (int i = 0; i < 2; i++)
                {
                    var z = i == 0 ? -0.018f : 0.018f;
                    // The negative turn swings the lower end backwards. For the first tail, half
                    // its 0.12 length at 1.1 radians reaches about 0.053 forward and 0.027 up from
                    // its centre, which brings the upper end almost onto the knot.
                    var tilt = Matrix4x4.CreateRotationZ(-1.1f - 0.25f * i);
                    Part(JointId.Head, Primitive.Cube, knot + new Vector3(-0.05f, -0.035f - 0.02f * i, z), new(0.015f, 0.12f, 0.022f), tilt,
                        a.Accent, 14, 9, i * 1.7f, knot);
                }
                break;
            }
            case AccessoryKind.Hat:
                // Brim, crown and band share one tilt, so they stay parallel. The band is 0.154
                // across against the crown's 0.15, which keeps it just outside the crown.
                Part(JointId.Head, Primitive.Cylinder, head + new Vector3(-0.005f, 0.058f, 0), new(0.3f, 0.016f, 0.28f), Matrix4x4.CreateRotationZ(0.08f), a.Top.Shade(-0.2f));
                Part(JointId.Head, Primitive.Cylinder, head + new Vector3(-0.01f, 0.1f, 0), new(0.15f, 0.085f, 0.148f), Matrix4x4.CreateRotationZ(0.08f), a.Top.Shade(-0.1f));
                Part(JointId.Head, Primitive.Cylinder, head + new Vector3(-0.008f, 0.075f, 0), new(0.154f, 0.022f, 0.152f), Matrix4x4.CreateRotationZ(0.08f), a.Accent);
                break;
            case AccessoryKind.Cape:
            {
                var neck = new Vector3(-0.06f * b, 0.13f, 0);
                Part(JointId.Chest, Primitive.Cube, neck + new Vector3(0.02f, 0.01f, 0), new(0.14f * b, 0.03f, 0.3f * b), Matrix4x4.Identity, a.Accent);
                var hang = Matrix4x4.CreateRotationZ(-0.18f);
                // The outer sheet and the lighter lining after it must keep the same tilt, motion
                // values and pivot, or they would swing apart. The lining sits 0.007 further
                // forward and is slightly smaller, so it shows on the body side while the dark
                // sheet covers the back.
                Part(JointId.Chest, Primitive.Cube, neck + new Vector3(-0.045f, -0.25f, 0), new(0.014f, 0.52f, 0.3f * b), hang, a.Accent.Shade(-0.25f),
                    5, 3.1f, 0, neck);
                Part(JointId.Chest, Primitive.Cube, neck + new Vector3(-0.038f, -0.25f, 0), new(0.01f, 0.5f, 0.28f * b), hang, a.Accent.Shade(-0.05f),
                    5, 3.1f, 0, neck);
                break;
            }
            case AccessoryKind.Mask:
                // Covers nose and mouth, leaving the eyes; a hood band over the brow.
                Part(JointId.Head, Primitive.Cube, head + new Vector3(0.046f, -0.03f, 0), new(0.082f, 0.075f, 0.152f), Matrix4x4.Identity, a.Accent.Shade(-0.25f));
                // The mask ends 0.0075 above the head centre and this band starts at 0.035 - 0.015
                // = 0.02, leaving a narrow gap for the eyes.
                Part(JointId.Head, Primitive.Cylinder, head + new Vector3(0, 0.035f, 0), new(r * 2.06f, 0.03f, r * 2.04f), Matrix4x4.Identity, a.Top.Shade(-0.1f));
                break;
            case AccessoryKind.Ponytail:
            {
                var root = head + new Vector3(-r * 0.8f, 0.045f, 0);
                Ball(JointId.Head, root, new(0.05f, 0.05f, 0.05f), a.Accent);
                for (int i = 0; i < 3; i++)
                {
                    // Each ball sits lower and further back than the last and shrinks from 0.06 to
                    // 0.04 across. The 0.05 drop is less than their height, so they overlap into
                    // one tail.
                    var centre = root + new Vector3(-0.035f - 0.03f * i, -0.035f - 0.05f * i, 0);
                    var d = 0.06f - 0.01f * i;
                    Part(JointId.Head, Primitive.Sphere, centre, new(d, d * 1.5f, d), Matrix4x4.CreateRotationZ(0.5f), a.Hair,
                        8 + 4 * i, 6, -0.6f * i, root);
                }
                break;
            }
            case AccessoryKind.ShoulderPads:
                foreach (var s in new[] { BodySide.Left, BodySide.Right })
                {
                    // The side's sign mirrors both the offset and the slant, so the plates slope
                    // opposite ways on the two shoulders.
                    var z = Joints.Sign(s);
                    Part(Joints.Shoulder(s), Primitive.Sphere, new(0, 0.01f, z * 0.01f), new(0.13f * b, 0.08f, 0.13f * b), Matrix4x4.Identity, a.Accent);
                    Part(Joints.Shoulder(s), Primitive.Cube, new(0, 0.02f, z * 0.03f), new(0.11f * b, 0.03f, 0.08f * b), Matrix4x4.CreateRotationX(z * 0.5f), a.Accent.Shade(-0.2f));
                }
                break;
            case AccessoryKind.Belt:
                Box(JointId.Spine, new(0, -0.005f, 0), new(0.162f * b, 0.05f, 0.222f * b), a.Accent);
                Box(JointId.Spine, new(0.08f * b, -0.005f, 0), new(0.012f, 0.062f, 0.08f), a.Accent.Shade(0.35f));
                // The strip is 0.1 long and centred at -0.07, so the pivot at -0.02 is its top end
                // and it hangs from the belt.
                Part(JointId.Spine, Primitive.Cube, new(0.082f * b, -0.07f, 0.035f), new(0.01f, 0.1f, 0.03f), Matrix4x4.CreateRotationX(0.15f), a.Accent, 6, 5, 0.4f, new(0.082f * b, -0.02f, 0.035f));
                break;
            case AccessoryKind.Helmet:
                Ball(JointId.Head, head + new Vector3(-0.004f, 0.012f, 0), new(r * 2.18f, r * 2.1f, r * 2.1f), a.Top.Shade(0.1f));
                Box(JointId.Head, head + new Vector3(0.06f, 0.008f, 0), new(0.055f, 0.035f, r * 1.95f), a.Accent);
                Part(JointId.Head, Primitive.Cone, head + new Vector3(-0.02f, 0.1f, 0), new(0.03f, 0.05f, 0.03f), Matrix4x4.Identity, a.Accent);
                break;
            case AccessoryKind.Scarf:
            {
                // The square root makes the wrap grow more slowly than the body: a bulk of 1.44
                // widens it by 1.2.
                Part(JointId.Neck, Primitive.Cylinder, new(0, 0.022f, 0), new(0.105f * MathF.Sqrt(b), 0.045f, 0.105f * MathF.Sqrt(b)), Matrix4x4.Identity, a.Accent);
                var knot = new Vector3(-0.05f, 0.02f, 0.02f);
                for (int i = 0; i < 2; i++)
                {
                    // The second tail is tilted less, set lower and shaded darker, so the two read
                    // as separate strips.
                    var tilt = Matrix4x4.CreateRotationZ(-1.25f + 0.2f * i);
                    Part(JointId.Neck, Primitive.Cube, knot + new Vector3(-0.1f, -0.03f - 0.03f * i, 0.012f * i), new(0.02f, 0.2f, 0.04f), tilt,
                        a.Accent.Shade(-0.1f * i), 12, 7, i * 2.1f, knot);
                }
                break;
            }
        }
    }
}
