using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Platform.Dialogue;

/// <summary>Starts its conversation when used, and reports its start and end through the <see cref="ConversationEvents"/> on the same object.</summary>
public sealed class ConversationTrigger : Component
{
    private ConversationRunner? _runner;

    public Conversation? Conversation { get; set; }

    /// <summary>Where the other participant stands, reported with the notifications.</summary>
    public Func<Vector3>? Actor { get; set; }

    /// <summary>Starts the conversation; without a controller in the scene or a conversation it logs a warning and does nothing.</summary>
    public void Use()
    {
        if (Conversation is not { } conversation || DialogueSystemController.Of(SceneObject.Scene) is not { } controller)
        {
            Log.Warning($"The conversation trigger '{Name}' has no conversation or the scene has no dialogue controller.");
            return;
        }
        _runner = controller.Runner;
        _runner.Started += OnStarted;
        _runner.Ended += OnEnded;
        _runner.Start(conversation);
    }

    protected override void OnDestroyed()
    {
        if (_runner?.Running == Conversation)
            _runner?.End();
    }

    private void OnStarted(Conversation conversation)
    {
        if (conversation == Conversation)
            GetComponent<ConversationEvents>()?.RaiseStarted(ActorPosition());
    }

    private void OnEnded(Conversation conversation)
    {
        if (conversation != Conversation || _runner is not { } runner)
            return;
        runner.Started -= OnStarted;
        runner.Ended -= OnEnded;
        _runner = null;
        GetComponent<ConversationEvents>()?.RaiseEnded(ActorPosition());
    }

    private Vector3 ActorPosition() => Actor?.Invoke() ?? Vector3.Zero;
}
