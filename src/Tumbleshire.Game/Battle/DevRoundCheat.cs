using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Input;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Game.Battle;

/// <summary>
/// Development builds only: F9 knocks out player 2 (player 1 takes the round), F10 knocks out
/// player 1, so the result pages can be reached without fighting every round.
/// </summary>
public sealed class DevRoundCheat : Component
{
    protected override void Update()
    {
        var input = EngineHost.Current.Input;
        if (input.WasPressed(Key.F9)) KnockOut(1);
        else if (input.WasPressed(Key.F10)) KnockOut(0);
    }

    /// <summary>Empties one side's health on the next battle frame, which ends the round; the replay records it.</summary>
    public static bool KnockOut(int side)
    {
        var session = FightEngine.instance?.Session;
        if (session == null || session.Runner.Paused) return false;
        if (session.Runner.Sim.State.Phase != BattlePhase.Fight) return false;
        session.Runner.KnockOutOnNextStep(side);
        Log.Info(side == 0 ? "Dev: player 1 knocked out" : "Dev: player 2 knocked out");
        return true;
    }
}
