using Curbside.Engine.Core;

namespace Curbside.Game.UI;

/// <summary>The portrait stage beside the conversation window: it shows only the speaking character's portrait.</summary>
public sealed class Interface3dScene : Component
{
    internal SceneObject? ContentHolder { get; set; }

    internal RenderModel[] Models { get; set; } = [];

    /// <summary>Shows the stage with the portrait of the character whose id is <paramref name="modelName"/>, and no other.</summary>
    public void ShowModel(string modelName)
    {
        ContentHolder?.SetActive(true);
        foreach (var model in Models)
            model.Disable(!model.CompareName(modelName));
    }

    public void Disable() => ContentHolder?.SetActive(false);
}
