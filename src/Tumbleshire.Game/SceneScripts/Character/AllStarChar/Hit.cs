using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Game.SceneScripts.Character.AllStarChar;

/// <summary>
/// A floating hit number: grows in, rises, turns to the camera, fades after <see cref="fadeTime"/>
/// and goes after <see cref="lifespan"/> (seconds of the fixed-step clock).
/// </summary>
public sealed class Hit : Component
{
    public TextLabel3D? yellow;
    public TextLabel3D? black;
    public float startTime;
    public float currentTime;
    public float lifespan = 1.2f;
    public float fadeTime = 0.6f;
    public float fadeSpeed = 0.6f;
    public float maxSize = 1f;
    public float speed = 1.5f;
    public string text = "";

    /// <summary>A copy of the template at a point, switched on, showing the text; null without a template.</summary>
    public static SceneObject? Show(ObjectTemplate? template, Vector3 at, string text)
    {
        if (template == null) return null;
        var copy = template.Instantiate(at, Quaternion.Identity);
        copy.SetActive(true);
        var hit = copy.GetComponent<Hit>();
        if (hit != null) hit.text = text;
        return copy;
    }

    protected override void Start() => startTime = (float)EngineHost.Current.Clock.FixedTime;

    protected override void Update()
    {
        var clock = EngineHost.Current.Clock;
        currentTime = (float)clock.FixedTime - startTime;
        if (currentTime > lifespan)
        {
            SceneObject.Destroy(Object);
            return;
        }
        if (currentTime > fadeTime)
        {
            // A fade speed of nothing would divide by zero: the number is simply gone once its fade begins.
            var alpha = fadeSpeed > 0 ? (fadeTime - (currentTime - fadeTime)) / fadeSpeed : 0f;
            Fade(yellow, alpha);
            Fade(black, alpha);
        }
        if (Transform.LocalScale.X < maxSize) Transform.LocalScale = Vector3.One * (currentTime + 0.01f) * 3;

        Transform.Position += Vector3.UnitY * speed * clock.DeltaTime;
        if (CameraMath.Main(Object.World) is { } cam) Transform.LookAt(cam.Transform.Position);
        if (yellow != null) yellow.Text = text;
        if (black != null) black.Text = text;
    }

    private static void Fade(TextLabel3D? label, float alpha)
    {
        if (label != null) label.Color = label.Color with { A = alpha };
    }
}
