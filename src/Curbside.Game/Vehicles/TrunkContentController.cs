/*
 * Poses the trunk lid round a scripted prop. ShowContent finds the prop by type, shows it, turns
 * the lid and raises IsLocked; OnFrame then keeps the lid disabled until Hide drops the flag,
 * hides the props and shuts the lid.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Vehicles;

/// <summary>
/// Scripted props shown in the car's trunk: while one is shown the lid stands open at its angle
/// and is locked, so the player cannot close it over the prop.
/// </summary>
public sealed class TrunkContentController : Component
{
    private TrunkContent[] _trunkContents = [];

    internal ICarOpening? Trunk { get; set; }

    internal TrunkContent[] TrunkContents
    {
        get => _trunkContents;
        set => _trunkContents = value;
    }

    public bool IsLocked { get; private set; }

    public void ShowContent(TrunkContentType contentType)
    {
        TrunkContent? content = null;
        foreach (var candidate in _trunkContents)
        {
            if (candidate.ContentType == contentType)
            {
                content = candidate;
                break;
            }
        }
        // An unknown type returns before any change, so lock, lid and props stay as they were.
        if (content == null)
        {
            Log.Error($"Trunk content with type {contentType} not found for car {SceneObject.Name}.");
            return;
        }
        IsLocked = true;
        content.ContentObject?.SetActive(true);
        if (Trunk == null)
            return;
        Trunk.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(content.TrunkAngle, 0f, 0f));
        Trunk.MarkOpened(true);
    }

    public void Hide()
    {
        IsLocked = false;
        foreach (var content in _trunkContents)
            content.ContentObject?.SetActive(false);
        if (Trunk == null)
            return;
        Trunk.Transform.LocalRotation = Quaternion.Identity;
        Trunk.MarkOpened(false);
        // Works only because IsLocked is already false; otherwise OnFrame would disable the lid
        // again.
        Trunk.Disable(false);
    }

    /// <summary>
    /// Repeated each frame, so enabling the lid elsewhere does not last while it is locked.
    /// </summary>
    protected override void OnFrame()
    {
        if (IsLocked)
            Trunk?.Disable(true);
    }
}
