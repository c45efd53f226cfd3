using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Raylib_cs;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// The on-screen driving controls: gas, brake and handbrake on the right, and on the left the
/// steering of the chosen <see cref="MobileControlMode"/>: two arrow buttons, a steering wheel,
/// or a tilt gauge (tilt comes from the gamepad's left stick, or with the mouse playing a finger
/// from where the mouse is across the screen). Shown only while
/// <see cref="VehicleSettings.MobileControlsEnabled"/> is on and the player's car takes input;
/// follows setting changes at once.
/// </summary>
public sealed class VehicleMobileControls : Component
{
    private const float TiltDeadZone = 0.08f;
    private static readonly Color PadColor = new(30, 34, 42, 170);
    private static readonly Color GasColor = new(60, 170, 80, 200);
    private static readonly Color BrakeColor = new(200, 70, 60, 200);

    private SceneObject _canvas = null!;
    private SceneObject _buttons = null!;
    private SceneObject _wheelGroup = null!;
    private SceneObject _tiltGroup = null!;
    private HoldButton _gas = null!;
    private HoldButton _brake = null!;
    private HoldButton _handbrake = null!;
    private HoldButton _left = null!;
    private HoldButton _right = null!;
    private SteeringWheelControl _wheel = null!;
    private UiRect _tiltMarker = null!;

    /// <summary>Whether the controls are on screen now.</summary>
    public bool IsShown => _canvas.ActiveSelf;

    public HoldButton Gas => _gas;

    public HoldButton Brake => _brake;

    public HoldButton Handbrake => _handbrake;

    public HoldButton Left => _left;

    public HoldButton Right => _right;

    public SteeringWheelControl SteeringWheel => _wheel;

    /// <summary>What the controls ask of the car right now.</summary>
    public VehicleInput Input => new(_gas.IsHeld ? 1f : 0f, _brake.IsHeld ? 1f : 0f, Steer(), _handbrake.IsHeld);

    /// <summary>Tilt steering in [-1, 1] as the device (or its stand-in) reports it now.</summary>
    public float Tilt
    {
        get
        {
            var input = Runtime.Input;
            var raw = input.MouseIsFinger ? input.MousePosition.X / input.ScreenWidth * 2f - 1f : input.LeftStick.X;
            return MathF.Abs(raw) < TiltDeadZone ? 0f : Math.Clamp(raw * 1.4f, -1f, 1f);
        }
    }

    /// <summary>Builds the controls into the scene, hidden until the settings turn them on.</summary>
    public static VehicleMobileControls Create(Scene scene)
    {
        var root = new SceneObject("Vehicle mobile controls", scene: scene);
        return root.AddComponent<VehicleMobileControls>();
    }

    protected override void OnCreated()
    {
        var canvas = new SceneObject("Canvas", SceneObject).AddComponent<Canvas>();
        canvas.SortOrder = 50;
        _canvas = canvas.SceneObject;
        _gas = Hold(_canvas, "Gas", "GAS", GasColor, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(150f, 200f));
        _brake = Hold(_canvas, "Brake", "BRAKE", BrakeColor, new Vector2(1f, 1f), new Vector2(-200f, -30f), new Vector2(150f, 150f));
        _handbrake = Hold(_canvas, "Handbrake", "HANDBRAKE", PadColor, new Vector2(1f, 1f), new Vector2(-200f, -200f), new Vector2(150f, 80f), 20f);

        _buttons = Group("Buttons");
        _left = Hold(_buttons, "Left", "<", PadColor, new Vector2(0f, 1f), new Vector2(30f, -30f), new Vector2(150f, 150f), 56f);
        _right = Hold(_buttons, "Right", ">", PadColor, new Vector2(0f, 1f), new Vector2(200f, -30f), new Vector2(150f, 150f), 56f);

        _wheelGroup = Group("Steering wheel");
        var rim = UiFactory.Image(_wheelGroup, "Wheel", PadColor);
        rim.Rect.Place(new Vector2(0f, 1f), new Vector2(30f, -30f), new Vector2(260f, 260f));
        rim.CornerRadius = 130f;
        rim.OutlineWidth = 10f;
        rim.OutlineColor = new Color(220, 220, 220, 220);
        _wheel = rim.SceneObject.AddComponent<SteeringWheelControl>();
        var knob = UiFactory.Image(rim.SceneObject, "Knob", new Color(255, 196, 40, 230));
        knob.RaycastTarget = false;
        knob.CornerRadius = 22f;
        knob.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -99f), new Vector2(44f, 44f));
        _wheel.Knob = knob.Rect;

        _tiltGroup = Group("Tilt");
        var gauge = UiFactory.Image(_tiltGroup, "Tilt gauge", PadColor);
        gauge.RaycastTarget = false;
        gauge.CornerRadius = 12f;
        gauge.Rect.Place(new Vector2(0f, 1f), new Vector2(30f, -60f), new Vector2(320f, 24f));
        var marker = UiFactory.Image(gauge.SceneObject, "Tilt marker", new Color(255, 196, 40, 230));
        marker.RaycastTarget = false;
        marker.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(18f, 44f));
        _tiltMarker = marker.Rect;
        Sync();
    }

    protected override void OnFrame()
    {
        Sync();
        if (_tiltGroup.ActiveInHierarchy)
            _tiltMarker.AnchoredPosition = new Vector2(Tilt * 150f, 0f);
    }

    /// <summary>
    /// Shows the controls and the steering of the current mode as the settings say, while the
    /// player's car takes input: not on foot, nor while the view flies into the seat.
    /// </summary>
    private void Sync()
    {
        var driving = VehicleManager.Of(SceneObject.Scene).PlayerVehicle is { CanControl: true };
        _canvas.SetActive(VehicleSettings.MobileControlsEnabled && driving);
        var mode = VehicleSettings.MobileControlMode;
        _buttons.SetActive(mode == MobileControlMode.Buttons);
        _wheelGroup.SetActive(mode == MobileControlMode.SteeringWheel);
        _tiltGroup.SetActive(mode == MobileControlMode.Tilt);
    }

    private float Steer() => VehicleSettings.MobileControlMode switch
    {
        MobileControlMode.SteeringWheel => _wheel.Steer,
        MobileControlMode.Tilt => Tilt,
        _ => (_right.IsHeld ? 1f : 0f) - (_left.IsHeld ? 1f : 0f),
    };

    private SceneObject Group(string name)
    {
        var group = new SceneObject(name, _canvas);
        group.AddComponent<UiRect>();
        return group;
    }

    private static HoldButton Hold(SceneObject parent, string name, string label, Color color, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 28f)
    {
        var image = UiFactory.Image(parent, name, color);
        image.CornerRadius = 18f;
        image.Rect.Place(anchor, position, size);
        UiFactory.Label(image.SceneObject, "Label", label, fontSize).Color = new Color(245, 245, 245, 255);
        return image.SceneObject.AddComponent<HoldButton>();
    }
}
