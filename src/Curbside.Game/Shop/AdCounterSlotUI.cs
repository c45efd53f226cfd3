using Curbside.Engine.Core;

namespace Curbside.Game.Shop;

/// <summary>One advert slot of the showroom: filled once that advert has been watched.</summary>
public sealed class AdCounterSlotUI : Component
{
    public SceneObject? InactiveView { get; set; }

    public SceneObject? ActiveView { get; set; }

    public void Show(bool isActive)
    {
        SceneObject.SetActive(true);
        ActiveView?.SetActive(isActive);
        InactiveView?.SetActive(!isActive);
    }

    public void Hide() => SceneObject.SetActive(false);
}
