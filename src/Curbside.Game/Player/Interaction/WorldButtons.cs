using Curbside.Engine.Core;

namespace Curbside.Game.Player.Interaction;

/// <summary>The world buttons of a scene that are on right now, so a click looks at these few and not the whole scene.</summary>
internal sealed class WorldButtons
{
    private readonly List<MyWorldButton> _shown = [];

    public IReadOnlyList<MyWorldButton> Shown => _shown;

    public static WorldButtons Of(Scene scene)
    {
        if (scene.GetService<WorldButtons>() is { } buttons)
            return buttons;
        buttons = new WorldButtons();
        scene.AddService(buttons);
        return buttons;
    }

    public void Add(MyWorldButton button)
    {
        if (!_shown.Contains(button))
            _shown.Add(button);
    }

    public void Remove(MyWorldButton button) => _shown.Remove(button);
}
