using Curbside.Engine.Core;

namespace Curbside.Platform.Dialogue;

/// <summary>
/// The scene's conversation service: one runner with the scene's variables and the window it
/// shows conversations in. Conversation triggers find it through the scene.
/// </summary>
public sealed class DialogueSystemController : Component
{
    public ConversationRunner Runner { get; } = new(new ConversationVariables());

    /// <summary>The window conversations are shown in; the scene's UI hands it over.</summary>
    public IConversationView? DialogueView
    {
        get => Runner.View;
        set => Runner.View = value;
    }

    public static DialogueSystemController? Of(Scene scene) => scene.GetService<DialogueSystemController>();

    protected override void OnCreated() => SceneObject.Scene.AddService(this);

    protected override void OnDestroyed() => Runner.End();
}
