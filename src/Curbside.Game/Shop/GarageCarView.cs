using Curbside.Engine.Core;
using Curbside.Game.Core.Data;

namespace Curbside.Game.Shop;

/// <summary>One car model of a garage stage.</summary>
public sealed class GarageCarView : Component
{
    public CarSO? CarData { get; set; }

    /// <summary>The car model.</summary>
    public SceneObject? View { get; set; }

    public string Id => CarData?.Id ?? "";

    public void Show(bool show) => View?.SetActive(show);
}
