using Curbside.Engine.Core;

namespace Curbside.Game.Jobs.Warehouse.Panels;

/// <summary>One unit on the clipboard: the good's icon, crossed out once it is in the car.</summary>
public sealed class WarehouseInHandsListEntry : Component
{
    public SceneObject? CrossIndicator { get; internal set; }

    public bool IsDone => CrossIndicator?.ActiveSelf ?? false;

    public void Show(bool isDone)
    {
        SceneObject.SetActive(true);
        CrossIndicator?.SetActive(isDone);
    }

    public void Hide() => SceneObject.SetActive(false);
}
