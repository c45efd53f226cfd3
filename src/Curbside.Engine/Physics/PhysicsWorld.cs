using Curbside.Engine.Core;

namespace Curbside.Engine.Physics;

/// <summary>The physics world of one scene.</summary>
public sealed class PhysicsWorld(Scene scene) : IDisposable
{
    public Scene Scene { get; } = scene;

    internal void Step(float seconds)
    {
    }

    public void Dispose()
    {
    }
}
