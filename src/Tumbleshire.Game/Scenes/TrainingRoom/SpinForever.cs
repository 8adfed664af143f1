using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>Turns its object round and round: the busy indicator's motion.</summary>
public sealed class SpinForever : Component
{
    public float degreesPerSecond = -240f;

    protected override void Update()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = e with { Z = (e.Z + degreesPerSecond * EngineHost.Current.Clock.UnscaledDeltaTime) % 360f };
    }
}
