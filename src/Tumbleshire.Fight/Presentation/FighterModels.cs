using Tumbleshire.Engine.Core;
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Fight.Presentation;

/// <summary>Builds fighter models for the roster; rigs are built once per character and shared.</summary>
public static class FighterModels
{
    private static readonly Dictionary<CharacterRecord, FighterRig> Rigs = new(ReferenceEqualityComparer.Instance);

    public static FighterRig RigFor(CharacterRecord record)
    {
        lock (Rigs)
        {
            if (!Rigs.TryGetValue(record, out var rig)) Rigs[record] = rig = FighterRig.For(record);
            return rig;
        }
    }

    /// <summary>
    /// A model of a roster fighter, playing idle under <paramref name="parent"/>. A number outside the
    /// roster falls back to fighter 0, so a page never shows an empty stand.
    /// </summary>
    public static FighterModel Create(int fighterNumber, SceneObject? parent, float turnDegreesPerSecond = 0) =>
        Create(Pick(Roster.Fighters, fighterNumber), parent, turnDegreesPerSecond);

    public static FighterModel CreateOpponent(int opponentNumber, SceneObject? parent, float turnDegreesPerSecond = 0) =>
        Create(Pick(Roster.Opponents, opponentNumber), parent, turnDegreesPerSecond);

    public static FighterModel Create(CharacterRecord record, SceneObject? parent, float turnDegreesPerSecond = 0)
    {
        var obj = new SceneObject("Fighter " + record.Name, parent: parent);
        var model = obj.AddComponent<FighterModel>();
        model.Rig = RigFor(record);
        model.TurnDegreesPerSecond = turnDegreesPerSecond;
        model.Play(PoseId.Idle);
        return model;
    }

    /// <summary>Swaps the character a model shows, keeping its place and pose.</summary>
    public static void Show(FighterModel model, CharacterRecord record)
    {
        model.Rig = RigFor(record);
        model.SetPose(model.CurrentPose, model.CurrentTime);
    }

    private static CharacterRecord Pick(IReadOnlyList<CharacterRecord> list, int n) =>
        n >= 0 && n < list.Count ? list[n] : list[0];
}
