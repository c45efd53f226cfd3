using Curbside.Engine.Core;
using Curbside.Game.Core.Data;

namespace Curbside.Game.Player.Carrying;

/// <summary>One ready-made look of a carried kind: in the player's hands or in a car's cargo slot.</summary>
public sealed class PickableView : Component
{
    /// <summary>The kind this view shows.</summary>
    public PickableObjectSO? PickableObjectInfo { get; internal set; }

    public void Enable(bool enable) => SceneObject.SetActive(enable);
}
