using Curbside.Game.Core.Data;
using Curbside.Platform.Dialogue;

namespace Curbside.Game.Cutscenes;

/// <summary>A conversation of the content folder with the character who holds it, whose portrait shows while it runs.</summary>
public sealed record ConversationInfo(string Id, CharacterSO? Character, Conversation Conversation) : IContentRecord;
