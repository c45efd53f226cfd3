using Curbside.Game.Core.Data;

namespace Curbside.Game.Story.Data;

/// <summary>A thing of the story (a character, a prop, a door) standing at a point, shown or hidden as the scene starts.</summary>
public sealed record StoryObjectInfo(string Id, StoryPointInfo Point, bool Active) : IContentRecord;
