using System.Numerics;

namespace Curbside.Engine.Core;

/// <summary>
/// A reusable object tree, such as a car or a pedestrian: a builder that creates the tree under
/// the given parent. Instantiating builds it, places it, and only then runs its created steps.
/// </summary>
public sealed class Template(string name, Func<SceneObject?, SceneObject> build)
{
    public string Name { get; } = name;

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var lifecycle = Runtime.Current.Lifecycle;
        lifecycle.BeginBuild();
        try
        {
            var root = build(parent);
            root.Transform.SetPositionAndRotation(position, rotation);
            return root;
        }
        finally
        {
            lifecycle.EndBuild();
        }
    }

    public SceneObject Instantiate(SceneObject? parent = null) => Instantiate(Vector3.Zero, Quaternion.Identity, parent);

    public override string ToString() => Name;
}
