using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Platform.Dialogue;

/// <summary>Tells the scene object it sits on when its conversation starts and ends, with the position of the other participant (the player).</summary>
public sealed class ConversationEvents : Component
{
    public event Action<Vector3>? ConversationStarted;

    public event Action<Vector3>? ConversationEnded;

    internal void RaiseStarted(Vector3 actor) => ConversationStarted?.Invoke(actor);

    internal void RaiseEnded(Vector3 actor) => ConversationEnded?.Invoke(actor);
}
