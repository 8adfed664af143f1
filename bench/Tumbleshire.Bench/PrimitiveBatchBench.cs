using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tumbleshire.Desktop.Rendering;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Fight.Presentation;

namespace Tumbleshire.Bench;

/// <summary>
/// The CPU side of a battle's 3D pass: every shape of an arena and two fighters culled, given a
/// mesh detail and copied into world-space vertex and index arrays, as the renderer does before its
/// few GPU draws. Goal: well under 1 ms on the rooftop (the heaviest set), with no allocation.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PrimitiveBatchBench
{
    private readonly List<(Primitive Shape, Matrix4x4 World, Color Color, float Emissive)> _shapes = new();
    private readonly PrimitiveBatcher _batch = new();
    private ViewVolume _view;

    [Params(0, 1, 2)]
    public int Arena { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.EchoToConsole = false;
        EngineHost.MakeCurrent(new EngineHost(new NullRenderer()));
        var set = ArenaBuilder.Build(Arena);
        var a = FighterModels.Create(0, set);
        var b = FighterModels.Create(3, set);
        a.Transform.LocalPosition = new Vector3(-1.2f, 0, 0);
        b.Transform.LocalPosition = new Vector3(1.2f, 0, 0);
        b.FacingLeft = true;
        var recorder = new ShapeRecorder(_shapes);
        foreach (var d in new IDrawable3D[] { set.GetComponentInChildren<PrimitiveBatch>()!, a, b }) d.Draw3D(recorder);
        // About where the battle camera stands when the fighters are close.
        _view = new ViewVolume(new Vector3(0, 1.6f, 6.5f), new Vector3(0, 1.1f, 0), Vector3.UnitY, 40f, 1280, 720);
    }

    [Benchmark]
    public int BuildBatch()
    {
        _batch.Begin(_view);
        foreach (var (shape, world, color, emissive) in _shapes) _batch.Add(shape, world, color, emissive);
        _batch.Finish();
        return _batch.Vertices.Length;
    }

    /// <summary>Keeps what the scene asks to draw, so the benchmark replays exactly that.</summary>
    private sealed class ShapeRecorder(List<(Primitive, Matrix4x4, Color, float)> shapes) : NullRenderer
    {
        public override void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color) => shapes.Add((shape, world, color, 0f));
        public override void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color, float emissive) => shapes.Add((shape, world, color, emissive));
    }
}
