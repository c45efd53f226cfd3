using Curbside.Engine.Core;
using Curbside.Game.Core.Data;

namespace Curbside.Game.Player.Carrying;

/// <summary>
/// Holds one carried thing at a time by showing its view out of a set of hidden ones: the
/// player's hands, or one cargo slot of a car. Showing another kind replaces what was held.
/// </summary>
public sealed class PickableViewController : Component
{
    private PickableView[]? _pickableViews;
    private PickableView? _activeView;

    /// <summary>Raised with false when a view is shown and with true when the holder is emptied.</summary>
    public event Action<bool>? HandsFreeEvent;

    /// <summary>The parent of the views.</summary>
    public SceneObject? ViewsHolder { get; internal set; }

    /// <summary>The kind held now; after a failed <see cref="Show"/> still the kind held before.</summary>
    public PickableObjectSO? ActiveObjectInfo => _activeView?.PickableObjectInfo;

    /// <summary>Whether a view shows right now.</summary>
    public bool IsShowing => Views.Any(view => view.SceneObject.ActiveSelf);

    // Every view under the holder, hidden ones too, gathered on first use so a builder may add them after the holder.
    private PickableView[] Views => _pickableViews ??= ViewsHolder?.GetComponentsInChildren<PickableView>(includeInactive: true).ToArray() ?? [];

    public void Show(PickableObjectSO kind)
    {
        HideViews();
        if (Find(kind) is not { } view)
            return;
        view.Enable(true);
        _activeView = view;
        HandsFreeEvent?.Invoke(false);
    }

    /// <summary>Empties the holder only when it shows this very kind.</summary>
    public void Hide(PickableObjectSO kind)
    {
        if (_activeView?.PickableObjectInfo is not { } held || !ReferenceEquals(held, kind) || Find(kind) is not { } view)
            return;
        view.Enable(false);
        _activeView = null;
        HandsFreeEvent?.Invoke(true);
    }

    public void HideAll()
    {
        HideViews();
        _activeView = null;
        HandsFreeEvent?.Invoke(true);
    }

    private void HideViews()
    {
        foreach (var view in Views)
            view.Enable(false);
    }

    private PickableView? Find(PickableObjectSO kind)
    {
        foreach (var view in Views)
        {
            if (string.Equals(view.PickableObjectInfo?.Id, kind.Id, StringComparison.Ordinal))
                return view;
        }
        Log.Error("View not found for pickable object id " + kind.Id);
        return null;
    }
}
