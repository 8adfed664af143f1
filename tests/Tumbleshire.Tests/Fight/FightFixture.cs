using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.Fight;

/// <summary>Small helpers that set up a sim and drive it frame by frame.</summary>
internal static class FightFixture
{
    /// <summary>Akai: the balanced template fighter, so frame data reads as in the templates.</summary>
    public static CharacterRecord Akai => Roster.Fighters[1];

    public static BattleSim NewSim(BattleMode mode = BattleMode.Versus, int roundFrames = 3600,
        TrainingGuard guard = TrainingGuard.None, MoveLocks p1Locks = default, MoveLocks p2Locks = default,
        ulong seed = 1) =>
        new(new BattleConfig
        {
            Player1 = Akai, Player2 = Akai, Mode = mode, RoundFrames = roundFrames, TrainingGuard = guard,
            Player1Locks = p1Locks, Player2Locks = p2Locks, Seed = seed,
        });

    /// <summary>A sim in the fight phase with the fighters <paramref name="distance"/> apart at stage centre.</summary>
    public static BattleSim Fighting(int distance = 500, BattleMode mode = BattleMode.Versus,
        TrainingGuard guard = TrainingGuard.None, int roundFrames = 3600)
    {
        var sim = NewSim(mode, roundFrames, guard);
        SkipIntro(sim);
        Place(sim, distance);
        return sim;
    }

    public static void SkipIntro(BattleSim sim)
    {
        while (sim.State.Phase == BattlePhase.Intro) sim.Step(FrameInput.None, FrameInput.None);
    }

    public static void Place(BattleSim sim, int distance)
    {
        ref var s = ref sim.MutableState;
        s.P1.X = -distance / 2;
        s.P2.X = distance - distance / 2;
    }

    public static void Steps(BattleSim sim, int n, FrameInput p1 = FrameInput.None, FrameInput p2 = FrameInput.None)
    {
        for (int i = 0; i < n; i++) sim.Step(p1, p2);
    }

    public static bool Saw(BattleSim sim, BattleEventKind kind) => Find(sim, kind) != null;

    public static BattleEvent? Find(BattleSim sim, BattleEventKind kind)
    {
        foreach (var e in sim.Events)
            if (e.Kind == kind) return e;
        return null;
    }

    public static bool Announced(BattleSim sim, Announcement a)
    {
        foreach (var e in sim.Events)
            if (e.Kind == BattleEventKind.Announcement && e.Announcement == a) return true;
        return false;
    }

    /// <summary>Steps until the event appears; returns how many steps that took, or -1.</summary>
    public static int StepsUntil(BattleSim sim, BattleEventKind kind, int max, FrameInput p1 = FrameInput.None,
        FrameInput p2 = FrameInput.None)
    {
        for (int i = 1; i <= max; i++)
        {
            sim.Step(p1, p2);
            if (Saw(sim, kind)) return i;
        }
        return -1;
    }

    /// <summary>Player 2 faces left, so holding Right is its "back".</summary>
    public const FrameInput P2Back = FrameInput.Right;
}
