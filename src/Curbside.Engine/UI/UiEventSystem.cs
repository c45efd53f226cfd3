using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Raylib_cs;

namespace Curbside.Engine.UI;

/// <summary>
/// Routes the pointer to the UI, once per frame after the input is sampled: the mouse (unless it
/// plays a finger) and every touch. The topmost raycast target under a pointer wins: higher
/// canvas sort order first (screen canvases over world canvases), then later in the hierarchy,
/// children over their parents. Tracks hover, press, drag and release per pointer. One per game,
/// made when the first canvas is enabled; it also keeps the list of canvases to draw.
/// </summary>
public sealed class UiEventSystem : IFrameService
{
    /// <summary>Screen pixels a pressed pointer moves before the press becomes a drag.</summary>
    public const float DragThreshold = 8f;

    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = [];
    private readonly Dictionary<int, UiPointer> _touches = [];
    private readonly Stack<UiPointer> _spare = [];
    private readonly UiPointer _mouse = new(UiPointer.MouseId);
    private readonly UiKeyboardNavigation _navigation = new();
    private long _sequence;
    private bool _orderDirty;

    private UiEventSystem(Runtime runtime) => _runtime = runtime;

    private enum Call
    {
        Enter,
        Exit,
        Down,
        Up,
        Click,
        BeginDrag,
        Drag,
        EndDrag,
        Scroll,
    }

    /// <summary>Enabled canvases in drawing order: world canvases, then screen canvases, each by sort order.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (_orderDirty)
                SortCanvases();
            return _canvases;
        }
    }

    /// <summary>The game's event system, made and registered as a frame service on first use.</summary>
    public static UiEventSystem Of(Runtime runtime)
    {
        if (Find(runtime) is { } found)
            return found;
        var created = new UiEventSystem(runtime);
        runtime.FrameServices.Add(created);
        return created;
    }

    public static UiEventSystem? Find(Runtime runtime)
    {
        var services = runtime.FrameServices;
        for (var i = 0; i < services.Count; i++)
            if (services[i] is UiEventSystem found)
                return found;
        return null;
    }

    /// <summary>
    /// Whether a pointer (<see cref="UiPointer.MouseId"/> or a touch id) is over a UI raycast
    /// target now, or holds a press or drag that began on the UI; game code ignores such pointers.
    /// </summary>
    public bool IsPointerOverUi(int pointerId)
    {
        var input = _runtime.Input;
        if (pointerId == UiPointer.MouseId)
            return !input.MouseIsFinger && (Holds(_mouse) || HitTest(input.MousePosition) != null);
        if (_touches.TryGetValue(pointerId, out var pointer) && Holds(pointer))
            return true;
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].FingerId == pointerId)
                return HitTest(touches[i].Position) != null;
        return false;
    }

    /// <summary>The topmost raycast target under a screen pixel, or null.</summary>
    public UiWidget? HitTest(Vector2 screen)
    {
        var canvases = Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.TryScreenToCanvas(screen, out var point) || !canvas.Bounds.Contains(point))
                continue;
            UiWidget? hit = null;
            Walk(canvas.SceneObject, point, isRoot: true, ref hit);
            if (hit != null)
                return hit;
        }
        return null;
    }

    public void Tick(GameClock clock)
    {
        var input = _runtime.Input;
        if (input.MouseIsFinger)
        {
            Release(_mouse, click: false);
            SetHover(_mouse, null);
        }
        else
            UpdateMouse(input);

        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
            UpdateTouch(touches[i]);
        _navigation.Tick(input, Canvases);
    }

    /// <summary>The button or slider the arrow keys and gamepad have focused, if any.</summary>
    public UiWidget? Focused => _navigation.Focused;

    internal void Add(Canvas canvas)
    {
        if (_canvases.Contains(canvas))
            return;
        // A canvas keeps its place among equals when it is switched off and on again.
        if (canvas.Sequence < 0)
            canvas.Sequence = _sequence++;
        _canvases.Add(canvas);
        _orderDirty = true;
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void CanvasOrderChanged() => _orderDirty = true;

    private void UpdateMouse(InputState input)
    {
        Move(_mouse, input.MousePosition);
        var hit = HitTest(_mouse.Position);
        SetHover(_mouse, FindHandler(hit, UiHandler.Press));
        if (input.GetMouseButtonDown(MouseButton.Left))
            Press(_mouse, hit);
        else if (_mouse.IsDown && input.GetMouseButton(MouseButton.Left))
            Hold(_mouse);
        else if (_mouse.IsDown)
            Release(_mouse, click: true);
        if (input.MouseWheel != 0f)
            Send(FindHandler(hit, UiHandler.Scroll), Call.Scroll, _mouse, input.MouseWheel);
    }

    private void UpdateTouch(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
            {
                if (_touches.Remove(touch.FingerId, out var stale))
                    Free(stale);
                var pointer = Take(touch.FingerId);
                pointer.Position = touch.Position;
                Press(pointer, HitTest(touch.Position));
                break;
            }
            case TouchPhase.Moved or TouchPhase.Stationary:
            {
                if (!_touches.TryGetValue(touch.FingerId, out var pointer))
                {
                    pointer = Take(touch.FingerId);
                    pointer.Position = touch.Position;
                    Press(pointer, HitTest(touch.Position));
                }
                Move(pointer, touch.Position);
                Hold(pointer);
                break;
            }
            default:
            {
                if (!_touches.Remove(touch.FingerId, out var pointer))
                    break;
                Move(pointer, touch.Position);
                Release(pointer, click: touch.Phase == TouchPhase.Ended);
                Free(pointer);
                break;
            }
        }
    }

    private void Press(UiPointer pointer, UiWidget? hit)
    {
        pointer.IsDown = true;
        pointer.IsDragging = false;
        pointer.PressPosition = pointer.Position;
        pointer.Pressed = FindHandler(hit, UiHandler.Press);
        pointer.DragTarget = FindHandler(hit, UiHandler.Drag);
        if (pointer.IsTouch)
            SetHover(pointer, pointer.Pressed);
        Send(pointer.Pressed, Call.Down, pointer);
        // A widget that takes both follows the pointer from the first moment (a slider).
        if (pointer.DragTarget != null && pointer.DragTarget == pointer.Pressed)
            BeginDrag(pointer);
    }

    private void Hold(UiPointer pointer)
    {
        if (!pointer.IsDragging && IsLive(pointer.DragTarget)
            && Vector2.Distance(pointer.Position, pointer.PressPosition) > DragThreshold)
        {
            // The drag takes over from a press below it: a row's button inside a scrolled list
            // must not click.
            if (pointer.Pressed != null && pointer.Pressed != pointer.DragTarget)
            {
                Send(pointer.Pressed, Call.Up, pointer);
                if (pointer.IsTouch)
                    SetHover(pointer, null);
                pointer.Pressed = null;
            }
            BeginDrag(pointer);
        }
        if (pointer.IsDragging && pointer.Delta != Vector2.Zero)
            Send(pointer.DragTarget, Call.Drag, pointer);
    }

    private void BeginDrag(UiPointer pointer)
    {
        pointer.IsDragging = true;
        Send(pointer.DragTarget, Call.BeginDrag, pointer);
    }

    private void Release(UiPointer pointer, bool click)
    {
        if (!pointer.IsDown)
            return;
        if (pointer.IsDragging)
            Send(pointer.DragTarget, Call.EndDrag, pointer);
        var pressed = pointer.Pressed;
        if (IsLive(pressed))
        {
            Send(pressed, Call.Up, pointer);
            if (click && FindHandler(HitTest(pointer.Position), UiHandler.Press) == pressed)
                Send(pressed, Call.Click, pointer);
        }
        pointer.IsDown = false;
        pointer.IsDragging = false;
        pointer.Pressed = null;
        pointer.DragTarget = null;
        if (pointer.IsTouch)
            SetHover(pointer, null);
    }

    private void SetHover(UiPointer pointer, UiWidget? widget)
    {
        if (pointer.Hovered == widget)
            return;
        Send(pointer.Hovered, Call.Exit, pointer);
        pointer.Hovered = widget;
        Send(widget, Call.Enter, pointer);
    }

    private static void Move(UiPointer pointer, Vector2 position)
    {
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
    }

    private static bool Holds(UiPointer pointer) => pointer.IsDown && (IsLive(pointer.Pressed) || IsLive(pointer.DragTarget));

    private static bool IsLive(UiWidget? widget) => widget is { IsActiveAndEnabled: true };

    /// <summary>The nearest widget from the hit one up to its canvas that takes this kind of input.</summary>
    private static UiWidget? FindHandler(UiWidget? hit, UiHandler kind)
    {
        for (var node = hit?.SceneObject; node != null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is UiWidget widget && widget.Wants(kind))
                    return widget;
            if (node.GetComponent<Canvas>() != null)
                break;
        }
        return null;
    }

    private static void Walk(SceneObject node, Vector2 point, bool isRoot, ref UiWidget? hit)
    {
        if (!node.ActiveSelf || (!isRoot && node.GetComponent<Canvas>() != null))
            return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiWidget widget && widget.IsHitBy(point))
                hit = widget;
        if (node.GetComponent<UiScrollList>() is { IsActiveAndEnabled: true } list && !list.Rect.Bounds.Contains(point))
            return;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], point, isRoot: false, ref hit);
    }

    private void Send(UiWidget? widget, Call call, UiPointer pointer, float wheel = 0f)
    {
        if (!IsLive(widget))
            return;
        try
        {
            switch (call)
            {
                case Call.Enter: widget!.OnPointerEnter(pointer); break;
                case Call.Exit: widget!.OnPointerExit(pointer); break;
                case Call.Down: widget!.OnPointerDown(pointer); break;
                case Call.Up: widget!.OnPointerUp(pointer); break;
                case Call.Click: widget!.OnPointerClick(pointer); break;
                case Call.BeginDrag: widget!.OnBeginDrag(pointer); break;
                case Call.Drag: widget!.OnDrag(pointer); break;
                case Call.EndDrag: widget!.OnEndDrag(pointer); break;
                case Call.Scroll: widget!.OnScroll(wheel); break;
            }
        }
        catch (Exception exception)
        {
            _runtime.Log.Error($"{widget} failed handling the pointer ({call}): {exception}");
        }
    }

    private UiPointer Take(int id)
    {
        var pointer = _spare.Count > 0 ? _spare.Pop() : new UiPointer(id);
        pointer.Reset(id);
        _touches[id] = pointer;
        return pointer;
    }

    private void Free(UiPointer pointer)
    {
        pointer.Reset(pointer.Id);
        _spare.Push(pointer);
    }

    /// <summary>Insertion sort: a handful of canvases, nearly always in order already.</summary>
    private void SortCanvases()
    {
        _orderDirty = false;
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Compare(_canvases[j], canvas) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = canvas;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        var byMode = (a.Mode == CanvasMode.Screen).CompareTo(b.Mode == CanvasMode.Screen);
        if (byMode != 0)
            return byMode;
        var byOrder = a.SortOrder.CompareTo(b.SortOrder);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }
}
