using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI.Text;

namespace Curbside.Engine.UI;

/// <summary>
/// The root of a UI tree. A screen canvas covers the screen; with reference scaling on, its
/// units are pixels of a screen <see cref="ReferenceHeight"/> tall, so the UI grows with the
/// window. A world canvas is <see cref="WorldSize"/> units large, centred on its object and lying
/// in the object's local X/Y plane facing +Z, <see cref="PixelsPerMetre"/> units to a metre.
/// Everything below it with a <see cref="UiRect"/> is laid out in canvas units.
/// </summary>
public sealed class Canvas : Component
{
    public const float DefaultReferenceHeight = 720f;

    private CanvasMode _mode;
    private int _sortOrder;
    private bool _scaleWithScreenHeight = true;
    private float _referenceHeight = DefaultReferenceHeight;
    private Vector2 _worldSize = new(400f, 100f);
    private float _pixelsPerMetre = 100f;

    public CanvasMode Mode
    {
        get => _mode;
        set { _mode = value; Changed(); }
    }

    /// <summary>Higher sort orders draw over lower ones and get the pointer first.</summary>
    /// <summary>A menu: its buttons and sliders can be reached with the arrow keys and the gamepad.</summary>
    public bool KeyboardNavigation { get; set; }

    /// <summary>The widget the keyboard focus starts on, when it is showing; else the first in reading order.</summary>
    public UiWidget? FirstFocus { get; set; }

    public int SortOrder
    {
        get => _sortOrder;
        set { _sortOrder = value; Changed(); }
    }

    public bool ScaleWithScreenHeight
    {
        get => _scaleWithScreenHeight;
        set { _scaleWithScreenHeight = value; Changed(); }
    }

    public float ReferenceHeight
    {
        get => _referenceHeight;
        set { _referenceHeight = Math.Max(1f, value); Changed(); }
    }

    public Vector2 WorldSize
    {
        get => _worldSize;
        set { _worldSize = Vector2.Max(value, Vector2.One); Changed(); }
    }

    public float PixelsPerMetre
    {
        get => _pixelsPerMetre;
        set { _pixelsPerMetre = Math.Max(0.001f, value); Changed(); }
    }

    /// <summary>Screen pixels per canvas unit of a screen canvas.</summary>
    public float ScaleFactor => _mode == CanvasMode.Screen && _scaleWithScreenHeight
        ? Input.ScreenHeight / _referenceHeight
        : 1f;

    /// <summary>The canvas rectangle in its own units: origin top-left.</summary>
    public UiBounds Bounds
    {
        get
        {
            if (_mode == CanvasMode.World)
                return new UiBounds(0f, 0f, _worldSize.X, _worldSize.Y);
            var scale = ScaleFactor;
            return new UiBounds(0f, 0f, Input.ScreenWidth / scale, Input.ScreenHeight / scale);
        }
    }

    /// <summary>Order of registration, to keep equal sort orders stable.</summary>
    internal long Sequence { get; set; } = -1;

    private Input.InputState Input => Runtime.Input;

    /// <summary>The canvas point under a screen pixel; for a world canvas, where the camera ray meets its front.</summary>
    public bool TryScreenToCanvas(Vector2 screen, out Vector2 point)
    {
        if (_mode == CanvasMode.Screen)
        {
            point = screen / ScaleFactor;
            return true;
        }
        point = default;
        if (Runtime.View is not { } view)
            return false;
        var ray = view.ScreenPointToRay(screen);
        var normal = Vector3.Normalize(Transform.TransformDirection(Vector3.UnitZ));
        var facing = Vector3.Dot(ray.Direction, normal);
        if (facing > -1e-4f)
            return false;
        var distance = Vector3.Dot(Transform.Position - ray.Origin, normal) / facing;
        if (distance < 0f)
            return false;
        var local = Transform.InverseTransformPoint(ray.GetPoint(distance));
        point = new Vector2(local.X * _pixelsPerMetre + _worldSize.X / 2f, _worldSize.Y / 2f - local.Y * _pixelsPerMetre);
        return true;
    }

    /// <summary>
    /// How canvas units map to screen pixels: screen = origin + x · axisX + y · axisY. A world
    /// canvas has no frame when it is behind the camera or seen from the back.
    /// </summary>
    public bool TryGetScreenFrame(out Vector2 origin, out Vector2 axisX, out Vector2 axisY)
    {
        if (_mode == CanvasMode.Screen)
        {
            var scale = ScaleFactor;
            origin = Vector2.Zero;
            axisX = new Vector2(scale, 0f);
            axisY = new Vector2(0f, scale);
            return true;
        }
        origin = axisX = axisY = default;
        if (Runtime.View is not { } view
            || !view.WorldToScreen(CanvasToWorld(Vector2.Zero), out origin)
            || !view.WorldToScreen(CanvasToWorld(new Vector2(_worldSize.X, 0f)), out var right)
            || !view.WorldToScreen(CanvasToWorld(new Vector2(0f, _worldSize.Y)), out var down))
            return false;
        axisX = (right - origin) / _worldSize.X;
        axisY = (down - origin) / _worldSize.Y;
        return axisX.X * axisY.Y - axisX.Y * axisY.X > 0f;
    }

    /// <summary>The screen rectangle around a canvas rectangle; empty when the canvas is not on screen.</summary>
    public UiBounds ToScreen(UiBounds bounds)
    {
        if (!TryGetScreenFrame(out var origin, out var axisX, out var axisY))
            return default;
        var a = origin + axisX * bounds.X + axisY * bounds.Y;
        var b = a + axisX * bounds.Width;
        var c = a + axisY * bounds.Height;
        var d = b + axisY * bounds.Height;
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new UiBounds(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The world point of a world canvas point.</summary>
    public Vector3 CanvasToWorld(Vector2 point) =>
        Transform.TransformPoint(new Vector3((point.X - _worldSize.X / 2f) / _pixelsPerMetre, (_worldSize.Y / 2f - point.Y) / _pixelsPerMetre, 0f));

    protected internal override void OnCreated() => TextMeasure.Preload();

    protected internal override void OnEnabled() => UiEventSystem.Of(Runtime).Add(this);

    protected internal override void OnDisabled() => UiEventSystem.Of(Runtime).Remove(this);

    private void Changed()
    {
        UiLayoutVersion.Changed(this);
        if (IsAlive)
            UiEventSystem.Find(Runtime)?.CanvasOrderChanged();
    }
}
