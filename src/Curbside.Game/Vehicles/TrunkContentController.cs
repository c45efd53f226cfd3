using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Player.Interaction;

namespace Curbside.Game.Vehicles;

/// <summary>
/// Scripted props shown in the car's trunk: while one is shown the lid stands open at its angle
/// and is locked, so the player cannot close it over the prop.
/// </summary>
public sealed class TrunkContentController : Component
{
    private TrunkContent[] _trunkContents = [];
    private bool _isLocked;

    internal RotateInteractable? Trunk { get; set; }

    internal TrunkContent[] TrunkContents
    {
        get => _trunkContents;
        set => _trunkContents = value;
    }

    public bool IsLocked => _isLocked;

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
        if (content == null)
        {
            Log.Error($"Trunk content with type {contentType} not found for car {SceneObject.Name}.");
            return;
        }
        _isLocked = true;
        content.ContentObject?.SetActive(true);
        if (Trunk == null)
            return;
        Trunk.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(content.TrunkAngle, 0f, 0f));
        SetLidOpened(true);
    }

    public void Hide()
    {
        _isLocked = false;
        foreach (var content in _trunkContents)
            content.ContentObject?.SetActive(false);
        if (Trunk == null)
            return;
        Trunk.Transform.LocalRotation = Quaternion.Identity;
        SetLidOpened(false);
        Trunk.Disable(false);
    }

    /// <summary>The lid was moved by hand, so its swing must know which way it stands.</summary>
    private void SetLidOpened(bool opened)
    {
        if (Trunk?.Rotatable is { } rotatable)
            rotatable.IsOpened = opened;
    }

    protected override void OnFrame()
    {
        if (_isLocked)
            Trunk?.Disable(true);
    }
}
