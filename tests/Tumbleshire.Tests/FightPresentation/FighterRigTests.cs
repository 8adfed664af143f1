/*
 * Checks the skeleton built from a character record: that it stands on the floor, has the right
 * size and reaches where a strike should. Solve is the common path, sampling a clip into a pose
 * and letting the rig turn that into joint matrices, which LowestPoint and JointPosition then
 * measure. Y is up, X is the way the fighter faces, and lengths are in metres.
 */
using System.Numerics;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Presentation;

namespace Tumbleshire.Tests.FightPresentation;

public class FighterRigTests
{
    public static TheoryData<int> RosterIndexes()
    {
        var d = new TheoryData<int>();
        // The theory gets plain numbers instead of records; Character turns each back into its
        // record, fighters first and then opponents.
        for (int i = 0; i < Roster.Fighters.Count + Roster.Opponents.Count; i++) d.Add(i);
        return d;
    }

    /// <summary>
    /// Index Roster.Fighters.Count is the first opponent, so the order must match the range
    /// RosterIndexes counts through.
    /// </summary>
    private static CharacterRecord Character(int i) =>
        i < Roster.Fighters.Count ? Roster.Fighters[i] : Roster.Opponents[i - Roster.Fighters.Count];

    /// <summary>
    /// The clip's Ground setting goes along with the pose, since it decides what the rig rests on
    /// the floor. Pose and joints are new on every call, so a test can hold several results side by
    /// side.
    /// </summary>
    private static Matrix4x4[] Solve(FighterRig rig, PoseId id, float t)
    {
        var pose = new Pose();
        PoseLibrary.Sample(id, t, pose);
        var joints = new Matrix4x4[Joints.Count];
        rig.Solve(pose, PoseLibrary.Get(id).Ground, joints);
        return joints;
    }

    [Theory]
    [MemberData(nameof(RosterIndexes))]
    public void Idle_stands_on_the_floor_at_about_the_characters_height(int index)
    {
        var record = Character(index);
        var rig = FighterRig.For(record);
        foreach (var t in new[] { 0f, 0.25f, 0.5f, 0.75f })
        {
            var joints = Solve(rig, PoseId.Idle, t);
            // Two separate checks: the feet must touch the floor, and then no other part may lie
            // more than 1 cm below it.
            Assert.Equal(0f, rig.LowestPoint(joints, feetOnly: true), 3);
            Assert.True(rig.LowestPoint(joints, feetOnly: false) > -0.01f, "nothing sinks into the floor");
            var head = FighterRig.JointPosition(joints, JointId.Head).Y;
            var metres = record.Build.HeightMm / 1000f;
            // The head joint sits below the crown, so it is held to 78 to 92% of the height: for
            // 1760 mm, between about 1.37 and 1.62 m.
            Assert.InRange(head, metres * 0.78f, metres * 0.92f);
        }
    }

    [Fact]
    public void Every_pose_of_every_build_gives_finite_joint_positions()
    {
        // A small, a middle and a large build, each tried with every accessory, so that a division
        // or root going wrong at either end shows up as NaN or infinity.
        var builds = new[] { new CharacterBuild(1650, 84), new CharacterBuild(1760, 100), new CharacterBuild(1950, 126) };
        var pal = Palette.Of(0xE0B090, 0xF4F4F0, 0x202020, 0xD02828);
        foreach (var build in builds)
        foreach (AccessoryKind acc in Enum.GetValues<AccessoryKind>())
        {
            var record = CharacterFactory.Create("Test", "", FightingStyle.Balanced, build, pal, acc);
            var rig = FighterRig.For(record);
            Assert.NotEmpty(rig.Parts);
            foreach (var id in Enum.GetValues<PoseId>())
            foreach (var t in new[] { 0f, 0.33f, 0.66f, 1f })
            {
                var joints = Solve(rig, id, t);
                // M41, M42 and M43 hold the translation of a row-vector matrix, which is the
                // joint's position.
                foreach (var m in joints)
                    Assert.True(float.IsFinite(m.M41) && float.IsFinite(m.M42) && float.IsFinite(m.M43), $"{acc} {id} {t}");
            }
        }
    }

    [Theory]
    [InlineData(PoseId.Crouch, 0f)]
    [InlineData(PoseId.StandBlock, 0f)]
    [InlineData(PoseId.LightKick, 0.4f)]
    [InlineData(PoseId.HeavyKick, 0.37f)]
    [InlineData(PoseId.Victory1, 0f)]
    public void Grounded_poses_keep_a_foot_on_the_floor(PoseId id, float t)
    {
        var rig = FighterRig.For(Roster.Fighters[0]);
        var joints = Solve(rig, id, t);
        Assert.Equal(0f, rig.LowestPoint(joints, feetOnly: true), 3);
    }

    [Fact]
    public void Lying_puts_the_body_on_the_floor_not_the_feet()
    {
        var rig = FighterRig.For(Roster.Fighters[0]);
        var joints = Solve(rig, PoseId.Lying, 0f);
        // Here the whole body counts, not just the feet: a lying figure held up by its feet alone
        // could float or sink.
        Assert.Equal(0f, rig.LowestPoint(joints, feetOnly: false), 3);
        Assert.True(FighterRig.JointPosition(joints, JointId.Head).Y < 0.3f, "the head lies low");
        Assert.True(FighterRig.JointPosition(joints, JointId.Chest).Y < 0.4f);
    }

    [Fact]
    public void Strikes_reach_forward_from_the_stance()
    {
        var rig = FighterRig.For(Roster.Fighters[0]);
        var idle = Solve(rig, PoseId.Idle, 0f);
        var jab = Solve(rig, PoseId.LightPunch, 0.4f);
        var kick = Solve(rig, PoseId.LightKick, 0.4f);
        // The jab is measured against the same wrist in the idle stance, as the guard already
        // holds it forward. The kick needs no such comparison: its ankle must be over 0.5 m both
        // forward and up.
        var jabX = FighterRig.JointPosition(jab, JointId.WristL).X;
        var idleX = FighterRig.JointPosition(idle, JointId.WristL).X;
        Assert.True(jabX > idleX + 0.2f, $"jab {jabX} from {idleX}");
        var ankle = FighterRig.JointPosition(kick, JointId.AnkleL);
        Assert.True(ankle.X > 0.5f && ankle.Y > 0.5f, $"kick reaches {ankle}");
    }

    [Fact]
    public void A_bigger_build_makes_a_taller_wider_figure()
    {
        // Both figures share one palette and have no accessory, so the difference in size comes
        // from the records' build and style.
        var small = FighterRig.For(CharacterFactory.Create("S", "", FightingStyle.Quick, new CharacterBuild(1650, 84), Roster.Fighters[0].Palette, AccessoryKind.None));
        var big = FighterRig.For(CharacterFactory.Create("B", "", FightingStyle.Power, new CharacterBuild(1950, 126), Roster.Fighters[0].Palette, AccessoryKind.None));
        Assert.True(big.RestOffset(JointId.Pelvis).Y > small.RestOffset(JointId.Pelvis).Y);
        // Z runs sideways, and Abs makes the check hold whichever side the right shoulder is on.
        // The second build number grows by half, 84 to 126, and the shoulder must move out by more
        // than a quarter.
        Assert.True(MathF.Abs(big.RestOffset(JointId.ShoulderR).Z) > MathF.Abs(small.RestOffset(JointId.ShoulderR).Z) * 1.25f);
    }

    [Fact]
    public void Appearance_is_stable_and_follows_the_record()
    {
        var r = Roster.Fighters[4];
        var a = Appearance.From(r);
        // Two separate calls must give equal values, so a character looks the same whenever it is
        // built.
        Assert.Equal(a, Appearance.From(r));
        Assert.Equal(r.Accessory, a.Accessory);
        Assert.Equal(Appearance.ToColor(r.Palette.Primary), a.Top);
        Assert.Equal(Appearance.ToColor(r.Palette.Skin), a.Skin);
    }
}
