/*
 * Dresses the fighter's skeleton: hangs coloured primitives on its joints and records the contact
 * points that Solve uses to rest a pose on the floor. BuildBody works from the hips up to the
 * head, passes the head centre to BuildHair, then does the left and right limbs. Box, Ball and
 * Limb go through Part, which turns fighter heights into metres. Height, Bulk and Appearance must
 * be set beforehand, and as parts and contacts are appended to shared lists, BuildBody may run
 * only once per rig.
 */
using System.Numerics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Fight.Presentation;

public sealed partial class FighterRig
{
    private static readonly Color EyeColour = Color.Hex("#15121A");
    private static readonly Color EyeWhite = Color.Hex("#F4F0E8");

    /// <summary>
    /// The constructor takes _bodyParts right after this call, so TrunkExtent can measure what is
    /// added here, hair included, but not the accessory. Bulk scales widths and not bone lengths,
    /// so limbs still end at the next joint.
    /// </summary>
    private void BuildBody()
    {
        var a = Appearance;
        var b = Bulk;
        var sleeve = a.Sleeveless ? a.Skin : a.Top;
        var sash = a.Accent.Shade(-0.15f);

        // Hips and trunk: the chest is a broad wedge over a narrower belly, so the silhouette tapers.
        Box(JointId.Pelvis, new(0, -0.018f, 0), new(0.15f * b, 0.1f, 0.205f * b), a.Bottom);
        Box(JointId.Spine, new(0, 0.045f, 0), new(0.135f * b, 0.11f, 0.19f * b), a.Sleeveless ? a.Top.Shade(-0.08f) : a.Top);
        Box(JointId.Spine, new(0, -0.005f, 0), new(0.155f * b, 0.032f, 0.215f * b), sash);
        Box(JointId.Chest, new(0.004f, 0.06f, 0), new(0.155f * b, 0.13f, 0.25f * b), a.Top);
        Box(JointId.Chest, new(0, 0.118f, 0), new(0.13f * b, 0.05f, 0.3f * b), a.Top.Shade(0.06f));
        if (a.Sleeveless)
        {
            // A vest: skin shows through the open front.
            Box(JointId.Chest, new(0.07f * b, 0.075f, 0), new(0.03f, 0.12f, 0.07f * b), a.Skin);
        }

        // Neck and head.
        Limb(JointId.Neck, 0.05f, 0.062f * MathF.Sqrt(b), a.Skin, up: true);
        // Centre of the head ball in the head joint's space. Face, hair and the head's contact
        // point are placed from it, so they shift together.
        var head = new Vector3(0.008f, 0.07f, 0);
        Ball(JointId.Head, head, new(HeadRadius * 2 * 0.95f, HeadRadius * 2, HeadRadius * 2 * 0.9f), a.Skin);
        Box(JointId.Head, head + new Vector3(0.03f, -0.05f, 0), new(0.075f, 0.05f, 0.09f), a.Skin.Shade(-0.04f)); // jaw
        Box(JointId.Head, head + new Vector3(0.078f, -0.012f, 0), new(0.022f, 0.03f, 0.022f), a.Skin.Shade(-0.1f)); // nose
        foreach (var z in new[] { -1f, 1f })
        {
            // Eyes sit proud of the round head so they read in profile as well as from the front.
            Box(JointId.Head, head + new Vector3(0.072f, 0.008f, z * 0.032f), new(0.024f, 0.032f, 0.03f), EyeWhite);
            // Must reach further forward than the white or it would be hidden: its front is at
            // 0.082 + 0.006 = 0.088, the white's at 0.072 + 0.012 = 0.084.
            Box(JointId.Head, head + new Vector3(0.082f, 0.006f, z * 0.036f), new(0.012f, 0.024f, 0.016f), EyeColour);
            // Brows slant down towards the nose: a determined look from every side.
            var brow = Matrix4x4.CreateRotationX(z * 0.35f);
            Part(JointId.Head, Primitive.Cube, head + new Vector3(0.074f, 0.036f, z * 0.032f), new(0.02f, 0.014f, 0.042f), brow, a.Hair.Shade(-0.2f));
        }
        BuildHair(head);

        foreach (var s in new[] { BodySide.Left, BodySide.Right })
        {
            // Arms: shoulder cap, upper arm, elbow, forearm, wrist wrap, a big fist.
            var shoulder = Joints.Shoulder(s);
            // Being a sphere on a shoulder joint, this counts as trunk in TrunkExtent, while the
            // cylinder on the same joint does not.
            Ball(shoulder, new(0, -0.01f, 0), new Vector3(0.095f) * b, sleeve);
            Limb(shoulder, UpperArm, 0.072f * b, sleeve);
            Ball(Joints.Elbow(s), Vector3.Zero, new Vector3(0.066f) * b, a.Skin);
            Limb(Joints.Elbow(s), Forearm, 0.064f * b, a.Skin);
            // Starts at 0.14 - 0.03 = 0.11 down the forearm and is 0.03 long, so it ends exactly
            // at the wrist.
            Limb(Joints.Elbow(s), 0.03f, 0.072f * b, a.Gloves ? a.Accent : sash, from: Forearm - 0.03f);
            // Bulk is damped here: from 0.6 to 1.6 it changes the fist only from 0.94 to 1.09
            // times its base size.
            var fist = 0.072f * (0.85f + 0.15f * b);
            var glove = a.Gloves ? a.Accent : a.Skin;
            Box(Joints.Wrist(s), new(0.004f, -0.038f, 0), new(fist * 1.05f, fist * 1.1f, fist * 0.95f), glove);
            Box(Joints.Wrist(s), new(0.03f, -0.028f, 0), new(0.025f, 0.04f, fist * 0.9f), glove.Shade(-0.06f)); // knuckles

            // Legs: trousers to the ankle with a cuff, then a chunky foot or boot.
            var hip = Joints.Hip(s);
            Ball(hip, Vector3.Zero, new Vector3(0.105f) * b, a.Bottom);
            Limb(hip, Thigh, 0.105f * b, a.Bottom);
            Ball(Joints.Knee(s), Vector3.Zero, new Vector3(0.09f) * b, a.Bottom.Shade(0.04f));
            Limb(Joints.Knee(s), Shin, 0.085f * b, a.Bottom);
            Limb(Joints.Knee(s), 0.04f, 0.098f * b, a.Boots ? a.Bottom.Shade(-0.35f) : a.Bottom.Shade(-0.1f), from: Shin - 0.045f);
            var foot = a.Boots ? a.Bottom.Shade(-0.45f) : a.Skin;
            Box(Joints.Ankle(s), new(0.03f, -0.024f, 0), new(0.14f, 0.054f, 0.072f * MathF.Sqrt(b)), foot);
            if (a.Boots) Box(Joints.Ankle(s), new(0.092f, -0.034f, 0), new(0.03f, 0.034f, 0.074f * MathF.Sqrt(b)), foot.Shade(0.12f));

            var ankle = Joints.Ankle(s);
            // Heel and toe match the ends of the foot box (0.03 ± 0.07), so a tilted foot rests on
            // whichever is lower. Contacts bypass Part and must be multiplied by Height here.
            _contacts.Add(new ContactPoint(ankle, new Vector3(-0.04f, -AnkleY, 0) * Height, 0, true));
            _contacts.Add(new ContactPoint(ankle, new Vector3(0.1f, -AnkleY, 0) * Height, 0, true));
            // Flagged as a foot, so in GroundMode.Feet a kneeling pose rests on its knee instead
            // of sinking through the floor.
            _contacts.Add(new ContactPoint(Joints.Knee(s), Vector3.Zero, 0.045f * b * Height, true));
            // Contacts flagged false, from here on, count only when the whole body is searched, as
            // in GroundMode.Lowest.
            _contacts.Add(new ContactPoint(Joints.Elbow(s), Vector3.Zero, 0.033f * b * Height, false));
            _contacts.Add(new ContactPoint(Joints.Wrist(s), new Vector3(0, -0.038f, 0) * Height, 0.04f * Height, false));
            _contacts.Add(new ContactPoint(Joints.Shoulder(s), Vector3.Zero, 0.05f * b * Height, false));
        }
        _contacts.Add(new ContactPoint(JointId.Pelvis, Vector3.Zero, 0.075f * b * Height, false));
        _contacts.Add(new ContactPoint(JointId.Chest, new Vector3(0, 0.06f, 0) * Height, 0.08f * b * Height, false));
        _contacts.Add(new ContactPoint(JointId.Head, head * Height, HeadRadius * Height, false));
    }

    /// <summary>
    /// Bald matches no case and adds nothing.
    /// </summary>
    private void BuildHair(Vector3 head)
    {
        var a = Appearance;
        var r = HeadRadius;
        switch (a.HairStyle)
        {
            case HairStyle.Short:
                // Set back and up to leave the face bare: its front reaches -0.012 + 1.01r, about
                // 0.071, short of the skin's 0.078, while at the back it covers the skull.
                Ball(JointId.Head, head + new Vector3(-0.012f, 0.018f, 0), new(r * 2.02f, r * 1.8f, r * 1.95f), a.Hair);
                break;
            case HairStyle.Spiky:
                Ball(JointId.Head, head + new Vector3(-0.012f, 0.02f, 0), new(r * 2.02f, r * 1.75f, r * 1.95f), a.Hair);
                for (int i = 0; i < 5; i++)
                {
                    // Runs from -0.9 to 0.9 across the head; the middle spike (i = 2) gets 0 and
                    // has no sideways roll.
                    var ang = -0.9f + i * 0.45f;
                    var tilt = Matrix4x4.CreateRotationZ(0.5f + 0.25f * i) * Matrix4x4.CreateRotationX(ang * 0.9f);
                    Part(JointId.Head, Primitive.Cone, head + new Vector3(-0.035f, 0.07f, ang * 0.045f), new(0.055f, 0.09f, 0.055f), tilt, a.Hair);
                }
                break;
            case HairStyle.Long:
                Ball(JointId.Head, head + new Vector3(-0.012f, 0.018f, 0), new(r * 2.04f, r * 1.82f, r * 1.98f), a.Hair);
                Box(JointId.Head, head + new Vector3(-0.05f, -0.06f, 0), new(0.06f, 0.16f, 0.15f), a.Hair);
                break;
            case HairStyle.TopKnot:
                Ball(JointId.Head, head + new Vector3(-0.015f, 0.022f, 0), new(r * 2f, r * 1.7f, r * 1.92f), a.Hair);
                Ball(JointId.Head, head + new Vector3(-0.03f, 0.095f, 0), new(0.055f, 0.05f, 0.055f), a.Hair);
                break;
        }
    }

    // ---- part helpers (sizes and places in fighter heights) -----------------------------------

    private void Part(JointId j, Primitive shape, Vector3 centre, Vector3 size, Matrix4x4 rotation, Color c,
        float sway = 0, float swaySpeed = 0, float swayPhase = 0, Vector3 pivot = default)
    {
        var h = Height;
        // Scale comes before rotation, so a turned part keeps its shape instead of being sheared.
        // The primitives are unit sized, so size means full width, not half.
        var local = Matrix4x4.CreateScale(size * h) * rotation * Matrix4x4.CreateTranslation(centre * h);
        // The pivot is scaled too, because Draw applies it to a matrix already in metres.
        _parts.Add(new RigPart(j, shape, local, c, sway, swaySpeed, swayPhase, pivot * h));
    }

    private void Box(JointId j, Vector3 centre, Vector3 size, Color c) => Part(j, Primitive.Cube, centre, size, Matrix4x4.Identity, c);

    private void Ball(JointId j, Vector3 centre, Vector3 size, Color c) => Part(j, Primitive.Sphere, centre, size, Matrix4x4.Identity, c);

    /// <summary>A round segment along the bone: downwards from the joint (limbs) or upwards (neck).</summary>
    private void Limb(JointId j, float length, float diameter, Color c, bool up = false, float from = 0)
    {
        // With from at 0 the segment starts at the joint: a length of 0.16 puts its middle 0.08
        // along the bone.
        var mid = from + length / 2;
        Part(j, Primitive.Cylinder, new(0, up ? mid : -mid, 0), new(diameter, length, diameter), Matrix4x4.Identity, c);
    }
}
