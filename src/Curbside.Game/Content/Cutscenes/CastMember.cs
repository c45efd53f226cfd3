using System.Numerics;

namespace Curbside.Game.Content.Cutscenes;

/// <summary>
/// One character of a cutscene's set: the timeline role it is bound to, who it is (a story
/// character id, or <see cref="CutsceneSet.NettlewickId"/>), where it stands in the set's own
/// frame (+Z towards the road) and its heading in degrees (0 faces -Z, 180 faces the road).
/// </summary>
public sealed record CastMember(string Role, string CharacterId, Vector3 Position, float Heading);
