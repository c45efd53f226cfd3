using Curbside.Engine.Core;
using Curbside.Game.Core.Activities;

namespace Curbside.Game.Jobs;

/// <summary>
/// A side job that runs one order at a time. A completed order is paid and stays active while
/// its result is open, until the player quits or goes on; a stopped order ends the job's run and
/// its combo at once.
/// </summary>
public abstract class OrderDispatcher<TOrder> : Component, ICityActivity where TOrder : class, IJobOrder
{
    public event Action<bool, ICityActivity>? StartActivityEvent;

    /// <summary>The running order, or the completed one whose result is still open.</summary>
    public TOrder? ActiveOrder { get; protected set; }

    /// <summary>An order runs or its result is still open; nothing is offered meanwhile.</summary>
    public bool IsOrderActive { get; protected set; }

    /// <summary>Orders completed in a row, back to nought after the top of the combo.</summary>
    public int ComboIndex { get; protected set; }

    public abstract void SetActive(bool isActive);

    protected virtual void StartOrder(TOrder order)
    {
        IsOrderActive = true;
        ActiveOrder = order;
        order.EndEvent += OnOrderEnd;
        JobHud.FocusMarkers(true);
        order.Activate();
        StartActivityEvent?.Invoke(true, this);
    }

    /// <summary>Pays the completed order and moves the combo on.</summary>
    protected abstract void Pay(TOrder order);

    /// <summary>The player leaves the job after a result: the next order starts a new combo.</summary>
    protected void Quit()
    {
        IsOrderActive = false;
        ActiveOrder = null;
        ComboIndex = 0;
    }

    private void OnOrderEnd(bool isComplete)
    {
        var order = ActiveOrder!;
        order.EndEvent -= OnOrderEnd;
        JobHud.FocusMarkers(false);
        if (isComplete)
            Pay(order);
        else
        {
            ComboIndex = 0;
            IsOrderActive = false;
        }
        StartActivityEvent?.Invoke(false, this);
    }
}
