using System.Numerics;
using Curbside.Game.Core.Data;

namespace Curbside.Game.Story.Data;

/// <summary>A named spot of the story in the City. <see cref="Heading"/> is the yaw in degrees (0 faces -Z, 90 faces -X).</summary>
public sealed record StoryPointInfo(string Id, Vector3 Position, float Heading) : IContentRecord;
