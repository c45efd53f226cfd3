using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Data;
using Curbside.Game.Localisation;

namespace Curbside.Game.Jobs.Warehouse.Panels;

/// <summary>One offer of the order list: its size, goods, distance and reward, and its accept button or, when the car is too small, the locked mark.</summary>
public sealed class DeliveryOrderListEntryUI : Component
{
    /// <summary>The key of a cargo class's name is this and the class's id.</summary>
    public const string CargoKeyPrefix = "Cargo_";

    private WarehouseOrderListPanel? _root;

    public UiText? CargoSizeTextField { get; internal set; }

    /// <summary>One icon per good; the first ones show.</summary>
    public SceneObject[] ItemIcons { get; internal set; } = [];

    public UiText? DistanceTextField { get; internal set; }

    public UiText? RewardTextField { get; internal set; }

    /// <summary>The cargo class the offer was made for.</summary>
    public UiText? CargoTypeImage { get; internal set; }

    public UiButton? AcceptButton { get; internal set; }

    public SceneObject? LockedIndicator { get; internal set; }

    public WarehouseOrder? Order { get; private set; }

    public void Show(WarehouseOrderListPanel rootPanel, WarehouseOrder order, CarCargoTypeSO? activeCarCargo)
    {
        _root = rootPanel;
        Order = order;
        SceneObject.SetActive(true);
        var culture = CultureInfo.InvariantCulture;
        SetText(CargoSizeTextField, order.Size.ToString(culture));
        for (var i = 0; i < ItemIcons.Length; i++)
            ItemIcons[i].SetActive(i < order.Size);
        SetText(DistanceTextField, string.Format(culture, "{0}m", (int)MathF.Ceiling(order.Distance)));
        SetText(RewardTextField, order.Reward.ToString(culture));
        SetText(CargoTypeImage, LocalizationManager.GetText(CargoKeyPrefix + order.CargoType.Id));
        var fits = activeCarCargo != null && activeCarCargo.Capacity >= order.Size;
        AcceptButton?.SceneObject.SetActive(fits);
        LockedIndicator?.SetActive(!fits);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnCreated()
    {
        if (AcceptButton != null)
            AcceptButton.OnClick += Accept;
    }

    protected override void OnDestroyed()
    {
        if (AcceptButton != null)
            AcceptButton.OnClick -= Accept;
    }

    private void Accept()
    {
        if (Order != null)
            _root?.OnOrderAccepted(Order);
    }

    private static void SetText(UiText? text, string value)
    {
        if (text != null)
            text.Text = value;
    }
}
