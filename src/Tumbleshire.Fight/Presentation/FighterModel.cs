using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// Draws one fighter with its object's transform (the object sits on the floor under the fighter).
/// A presenter drives it with <see cref="SetPose"/> every frame from the battle state; pages that just
/// show a fighter call <see cref="Play"/> and let it run on its own clock.
/// </summary>
public sealed class FighterModel : Component, IDrawable3D
{
    private static readonly Color ShadowOuter = new(0.02f, 0.02f, 0.04f, 0.28f);
    private static readonly Color ShadowInner = new(0.02f, 0.02f, 0.04f, 0.4f);

    private readonly Matrix4x4[] _joints = new Matrix4x4[Joints.Count];
    private readonly Pose _pose = new();
    private bool _dirty = true;
    private float _clipTime;
    private float _swayClock;

    public FighterRig? Rig { get; set; }
    public PoseBlender Blender { get; } = new();

    /// <summary>Faces -X (towards the left of the battle camera) by mirroring the figure.</summary>
    public bool FacingLeft { get; set; }
    public bool CastsShadow { get; set; } = true;
    /// <summary>World height of the floor the shadow lies on.</summary>
    public float FloorY { get; set; }

    /// <summary>When on, the model advances its own clip time (fighter page, gallery).</summary>
    public bool AutoPlay { get; set; }
    /// <summary>With <see cref="AutoPlay"/>, one-shot clips start over when they end.</summary>
    public bool RepeatOneShots { get; set; }
    public float PlaybackSpeed { get; set; } = 1f;
    /// <summary>Turns the figure about its vertical axis (degrees per second), for show pages.</summary>
    public float TurnDegreesPerSecond { get; set; }

    public PoseId CurrentPose => Blender.Current;
    public float CurrentTime => Blender.CurrentTime;

    /// <summary>Shows a pose at a normalised time (0..1 of the clip); a new pose fades in.</summary>
    public void SetPose(PoseId pose, float normalisedTime)
    {
        Blender.Set(pose, normalisedTime);
        _clipTime = normalisedTime;
        _dirty = true;
    }

    /// <summary>Shows a pose at a frame of its clip's own length.</summary>
    public void SetPoseFrame(PoseId pose, int frame) => SetPose(pose, (float)frame / PoseLibrary.Get(pose).LengthFrames);

    /// <summary>Starts a pose from its beginning and lets the model run it.</summary>
    public void Play(PoseId pose, bool repeatOneShots = false)
    {
        AutoPlay = true;
        RepeatOneShots = repeatOneShots;
        SetPose(pose, 0);
    }

    /// <summary>Joint matrices in world space are these times the object's world matrix (unmirrored rig space).</summary>
    public ReadOnlySpan<Matrix4x4> JointMatrices
    {
        get { Refresh(); return _joints; }
    }

    /// <summary>Where a joint is in the world now (fists for sparks, palms for the projectile).</summary>
    public Vector3 JointWorldPosition(JointId joint)
    {
        Refresh();
        var p = _joints[(int)joint].Translation;
        if (FacingLeft) p.X = -p.X;
        return Vector3.Transform(p, Transform.WorldMatrix);
    }

    protected override void Update()
    {
        var clock = EngineHost.Current.Clock;
        var frames = clock.DeltaTime * 60f;
        _swayClock += clock.DeltaTime;
        Blender.Advance(frames);
        if (TurnDegreesPerSecond != 0)
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, TurnDegreesPerSecond * clock.DeltaTime * MathF.PI / 180f);
        if (AutoPlay)
        {
            var clip = PoseLibrary.Get(Blender.Current);
            var t = _clipTime + frames * PlaybackSpeed / clip.LengthFrames;
            if (t > 1f && (clip.Loop || RepeatOneShots)) t -= MathF.Floor(t);
            _clipTime = MathF.Min(t, clip.Loop || RepeatOneShots ? t : 1f);
            Blender.Set(Blender.Current, _clipTime);
        }
        _dirty = true;
    }

    public void Draw3D(IRenderer renderer)
    {
        if (Rig == null) return;
        Refresh();
        var world = Transform.WorldMatrix;
        Rig.Draw(renderer, _joints, world, FacingLeft, _swayClock);
        if (CastsShadow) DrawShadow(renderer, world);
    }

    private void Refresh()
    {
        if (!_dirty || Rig == null) return;
        Blender.Write(_pose);
        Rig.Solve(_pose, Blender.Ground, _joints);
        _dirty = false;
    }

    private void DrawShadow(IRenderer renderer, in Matrix4x4 world)
    {
        var rig = Rig!;
        var pelvis = _joints[(int)JointId.Pelvis].Translation;
        if (FacingLeft) pelvis.X = -pelvis.X;
        var centre = Vector3.Transform(new Vector3(pelvis.X, 0, pelvis.Z), world);
        var above = MathF.Max(0, centre.Y - FloorY);
        // The blob shrinks and fades as the fighter leaves the floor.
        var k = Math.Clamp(1f - above / (rig.Height * 1.2f), 0.35f, 1f);
        var size = rig.Height * (0.34f + 0.1f * rig.Bulk) * k;
        var at = new Vector3(centre.X, FloorY + 0.004f, centre.Z);
        renderer.DrawPrimitive(Primitive.Cylinder, Matrix4x4.CreateScale(size * 1.25f, 0.004f, size * 0.85f) * Matrix4x4.CreateTranslation(at), ShadowOuter.MultiplyAlpha(k));
        renderer.DrawPrimitive(Primitive.Cylinder, Matrix4x4.CreateScale(size * 0.85f, 0.004f, size * 0.55f) * Matrix4x4.CreateTranslation(at + new Vector3(0, 0.002f, 0)), ShadowInner.MultiplyAlpha(k));
    }
}
