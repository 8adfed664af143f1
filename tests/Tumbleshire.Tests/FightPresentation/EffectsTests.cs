/*
 * Checks the fight's visual effects and arena sets by counts, without looking at pixels. Spark and
 * dust pools are judged by how many particles are active, the energy palm by the draw calls it
 * adds to a null renderer, and the arenas by which root is on and how many primitives it holds. A
 * current engine host has to exist before scene objects are made.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Fight.Presentation;

namespace Tumbleshire.Tests.FightPresentation;

[Collection("Engine")]
public class EffectsTests
{
    [Theory]
    [InlineData(HitSparkKind.Hit)]
    [InlineData(HitSparkKind.HeavyHit)]
    [InlineData(HitSparkKind.Block)]
    public void Sparks_burst_then_fade_out_completely(HitSparkKind kind)
    {
        var host = EngineHost.MakeCurrent(new EngineHost());
        var pool = new SceneObject("fx").AddComponent<HitSparkPool>();
        pool.Spawn(new Vector3(0, 1, 0), kind, 1f);
        Assert.True(pool.ActiveCount > 5);
        // One second of frames: a burst must have died out completely by then, whichever kind it
        // is.
        for (int i = 0; i < 60; i++) host.RunFrame(1f / 60f, render: false);
        Assert.Equal(0, pool.ActiveCount);
    }

    [Fact]
    public void A_flood_of_bursts_reuses_the_pool_instead_of_growing()
    {
        EngineHost.MakeCurrent(new EngineHost());
        var obj = new SceneObject("fx");
        var sparks = obj.AddComponent<HitSparkPool>();
        var dust = obj.AddComponent<DustPuffPool>();
        // No frame runs in this loop, so nothing fades between bursts. A heavy burst starts more
        // than 5 sparks, so 100 of them ask for over 500; staying at 160 or fewer shows that old
        // ones are reused.
        for (int i = 0; i < 100; i++)
        {
            sparks.Spawn(Vector3.Zero, HitSparkKind.HeavyHit, -1f);
            dust.Spawn(Vector3.Zero);
        }
        Assert.InRange(sparks.ActiveCount, 1, 160);
        Assert.InRange(dust.ActiveCount, 1, 64);
    }

    [Fact]
    public void The_energy_palm_draws_only_while_shown()
    {
        var host = EngineHost.MakeCurrent(new EngineHost());
        var palm = new SceneObject("palm").AddComponent<EnergyPalmVisual>();
        var r = new NullRenderer();
        palm.Draw3D(r);
        Assert.Equal(0, r.DrawCalls);
        // The palm moves 0.1 a frame, because a trail needs several past positions before it has
        // anything to draw.
        for (int i = 0; i < 10; i++)
        {
            palm.Show(new Vector3(i * 0.1f, 1, 0), 1f);
            host.RunFrame(1f / 60f, render: false);
        }
        palm.Draw3D(r);
        var shown = r.DrawCalls;
        Assert.True(shown > 6, "ball, core, orbiting bits and a trail");
        palm.Hide();
        palm.Draw3D(r);
        // DrawCalls keeps adding up over the draws, so an unchanged total means the hidden palm
        // drew nothing.
        Assert.Equal(shown, r.DrawCalls);
    }

    [Fact]
    public void Each_arena_builds_under_one_root_and_only_the_chosen_one_is_on()
    {
        EngineHost.MakeCurrent(new EngineHost());
        var sets = ArenaBuilder.BuildAll(null, activeMode: 2);
        Assert.Equal(ArenaBuilder.SetCount, sets.Length);
        for (int i = 0; i < sets.Length; i++)
        {
            // Sets that are switched off must still be built, hence includeInactive in the search
            // for their batch.
            Assert.Equal(i == 2, sets[i].ActiveSelf);
            Assert.True(sets[i].GetComponentInChildren<PrimitiveBatch>(includeInactive: true)!.Count > 50);
        }
        Assert.Equal(ArenaBuilder.Themes[1].FogColor, ArenaBuilder.FogColors()[1]);
        Assert.Same(ArenaBuilder.Themes[0], ArenaBuilder.Theme(7));
    }
}
