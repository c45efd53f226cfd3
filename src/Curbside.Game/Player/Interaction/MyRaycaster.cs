using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Platform.Touch;
using MouseButton = Raylib_cs.MouseButton;

namespace Curbside.Game.Player.Interaction;

/// <summary>
/// Turns a click or a tap into a short ray from the active camera and clicks the world button it
/// meets first. A mouse press dragged away from where it began, or a touch that moves at all,
/// is looking around, not a click.
/// </summary>
public sealed class MyRaycaster : Component
{
    public const float DefaultReach = 10f;

    private bool _isDown;
    private bool _pressedLocked;
    private bool _lockedBefore;
    private Vector2 _pressPosition;
    private Vector2 _dragOffset;
    private float _mouseMoveDelta;
    private readonly List<int> _matchTouches = [];

    /// <summary>Layers of the things that stand between the camera and a button.</summary>
    public int LayerMask { get; set; } = ButtonSight.ObstacleLayers;

    /// <summary>Pixels times seconds away from the press point after which a press stops counting as a click.</summary>
    public float MouseStationaryThreshold { get; set; } = 20f;

    /// <summary>How far from the camera a button can be clicked.</summary>
    public float Reach { get; set; } = DefaultReach;

    protected override void OnFrame()
    {
        var runtime = Runtime;
        if (TouchControls.AreOn(Runtime))
            PickByTouch(runtime.Input);
        else
            PickByMouse(runtime.Input, runtime.Clock.UnscaledDeltaTime);
    }

    protected override void OnLateFrame() => _lockedBefore = Runtime.Input.CursorLocked;

    private void PickByTouch(InputState input)
    {
        if (input.Touches.Count == 0)
        {
            _matchTouches.Clear();
            return;
        }
        foreach (var touch in input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began when !_matchTouches.Contains(touch.FingerId):
                    _matchTouches.Add(touch.FingerId);
                    break;
                case TouchPhase.Moved or TouchPhase.Cancelled:
                    _matchTouches.Remove(touch.FingerId);
                    break;
                case TouchPhase.Ended when _matchTouches.Contains(touch.FingerId) && !IsOverUi(touch.Position):
                    Cast(touch.Position);
                    break;
            }
        }
    }

    private void PickByMouse(InputState input, float seconds)
    {
        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            _isDown = true;
            _mouseMoveDelta = 0f;
            _pressPosition = input.MousePosition;
            _dragOffset = Vector2.Zero;
            // The lock as the press found it: a click that takes the cursor still aims with the pointer.
            _pressedLocked = _lockedBefore;
            return;
        }
        if (!_isDown)
            return;
        if (input.GetMouseButton(MouseButton.Left))
        {
            // How far the pointer is from where it was pressed, summed from the input's own deltas,
            // which leave out the pointer's warp when a click takes the cursor.
            _dragOffset += input.MouseDelta;
            _mouseMoveDelta += _dragOffset.Length() * seconds;
            if (_mouseMoveDelta >= MouseStationaryThreshold)
                _isDown = false;
            return;
        }
        _isDown = false;
        if (IsOverUi(input.MousePosition))
            return;
        // A locked cursor is hidden and moves the view: the player aims with the middle of the screen.
        // A click that takes the cursor aims where it was pressed, since locking moves the pointer.
        Cast(_pressedLocked ? new Vector2(input.ScreenWidth, input.ScreenHeight) / 2f : _pressPosition);
    }

    /// <summary>A press on the HUD or a menu over the world belongs to that UI; the touch look area lies over the whole world and is no such thing.</summary>
    private bool IsOverUi(Vector2 screen) =>
        UiEventSystem.Find(Runtime)?.HitTest(screen) is { } widget and not TouchLookArea;

    private void Cast(Vector2 screen)
    {
        if (Camera.Main is not { } camera)
            return;
        var ray = camera.ScreenPointToRay(screen);
        MyWorldButton? nearest = null;
        var nearestDistance = Reach;
        foreach (var button in WorldButtons.Of(SceneObject.Scene).Shown)
        {
            if (Hit(button, ray.Origin, ray.Direction, screen) is { } distance && distance <= nearestDistance)
                (nearest, nearestDistance) = (button, distance);
        }
        if (nearest == null)
            return;
        if (!ButtonSight.IsBlocked(SceneObject.Scene.Physics, ray.Origin, ray.Direction, nearestDistance, LayerMask))
            nearest.OnClick();
    }

    /// <summary>How far along the ray it meets the button's front, or null when it misses.</summary>
    private static float? Hit(MyWorldButton button, Vector3 origin, Vector3 direction, Vector2 screen)
    {
        if (button.Rect is not { } rect || button.GetComponentInParent<Canvas>() is not { Mode: CanvasMode.World } canvas)
            return null;
        if (!canvas.TryScreenToCanvas(screen, out var point) || !rect.Bounds.Contains(point))
            return null;
        var normal = Vector3.Normalize(canvas.Transform.TransformDirection(Vector3.UnitZ));
        return Vector3.Dot(canvas.Transform.Position - origin, normal) / Vector3.Dot(direction, normal);
    }
}
