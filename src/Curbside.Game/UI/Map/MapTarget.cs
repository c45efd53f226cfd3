using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Game.UI.Map;

/// <summary>Where a job sends the player: it follows <see cref="Anchor"/>, which also names it for clearing.</summary>
public sealed record MapTarget(SceneObject Anchor, MapIconKind Kind)
{
    public Vector3 Position => Anchor.Transform.Position;
}
