using Curbside.Engine.Core;

namespace Curbside.Game.Vehicles;

/// <summary>One prop a trunk can show, and how far the lid stands open while it is shown.</summary>
public sealed record TrunkContent(TrunkContentType ContentType, SceneObject? ContentObject, float TrunkAngle);
