using Curbside.Game.Content.Cutscenes;

namespace Curbside.Game.Content.Story;

/// <summary>Where one of the story's timeline cutscenes is staged: on the pavement nearest a place of the City, with its cast.</summary>
public sealed record StorySet(string Timeline, string PlaceId, IReadOnlyList<CastMember> Cast);
