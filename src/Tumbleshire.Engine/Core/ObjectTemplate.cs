using System.Numerics;

namespace Tumbleshire.Engine.Core;

/// <summary>
/// A recipe for an object that scene scripts make copies of (a hit number, a spark): the scene gives
/// the code that builds one; every copy is built fresh, inactive, at the place asked, for the caller
/// to switch on.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Func<SceneObject> _build;

    public ObjectTemplate(string name, Func<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public SceneObject Instantiate(Vector3 position, Quaternion rotation)
    {
        var o = _build();
        o.SetActive(false);
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        return o;
    }
}
