using System.Numerics;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Content.Cars;

/// <summary>
/// Where things sit inside a car, in the car's own space (nose towards -Z, driver on the left),
/// worked out from its blueprint: the cabin's shell, the driver's eye, the dashboard, the dials and
/// the steering wheel. The eye keeps under the roof even where the windscreen starts far back, so
/// a long-bonneted car seats its driver further back instead of with the head through the glass.
/// </summary>
internal sealed class CabinLayout
{
    /// <summary>Metres of roof the eye keeps ahead of it, behind the top of the windscreen.</summary>
    public const float EyeBehindScreenTop = 0.25f;

    /// <summary>Metres from the eye forward to the dashboard's face: about an arm's reach.</summary>
    public const float DashReach = 0.6f;

    /// <summary>The least depth of the dashboard, from the windscreen's foot to its face.</summary>
    public const float MinDashDepth = 0.22f;

    public const float WheelRadius = 0.18f;

    /// <summary>Degrees the wheel's top leans forward from upright.</summary>
    public const float WheelTilt = 22f;

    public const float SpeedDialRadius = 0.048f;

    public const float FuelDialRadius = 0.03f;

    public CabinLayout(VehicleBlueprint blueprint)
    {
        Width = blueprint.Width;
        Waist = blueprint.GroundClearance + blueprint.BodyHeight;
        Top = Waist + blueprint.CabinHeight;
        Floor = blueprint.GroundClearance + 0.12f;
        Wide = blueprint.Width * 0.46f;
        Narrow = blueprint.Width * 0.4f;
        Front = blueprint.Length * blueprint.CabinFront;
        Rear = blueprint.Length * blueprint.CabinRear;
        RoofFront = blueprint.Length * blueprint.RoofFront;
        RoofRear = blueprint.Length * blueprint.RoofRear;

        var eyeZ = MathF.Max(blueprint.Length * 0.03f, RoofFront + EyeBehindScreenTop);
        Eye = new Vector3(-blueprint.Width * 0.22f, Waist + blueprint.CabinHeight * 0.55f, eyeZ);
        Seat = new Vector3(Eye.X, blueprint.GroundClearance + blueprint.BodyHeight * 0.45f, eyeZ);
        DashFace = MathF.Max(eyeZ - DashReach, Front + MinDashDepth);
        // Tall cabins raise the dashboard with the eye, so the dials stay over the wheel's rim.
        DashTop = MathF.Max(Waist + 0.03f, Eye.Y - 0.25f);
        DashCrest = MathF.Min(Front + (DashTop - Waist) * (RoofFront - Front) / (Top - Waist) + 0.03f, DashFace - 0.05f);
        WheelCentre = new Vector3(Eye.X, Eye.Y - 0.37f, DashFace + 0.16f);
        var dials = new Vector3(Eye.X, DashTop + 0.05f, DashFace + 0.012f);
        SpeedDial = dials + new Vector3(-0.05f, 0f, 0f);
        FuelDial = dials + new Vector3(0.07f, -0.01f, 0f);
    }

    public float Width { get; }

    /// <summary>Height of the body's top edge: the foot of the windows and the bonnet's height.</summary>
    public float Waist { get; }

    /// <summary>Height of the roof.</summary>
    public float Top { get; }

    public float Floor { get; }

    /// <summary>Half the cabin's width at the waist.</summary>
    public float Wide { get; }

    /// <summary>Half the cabin's width at the roof.</summary>
    public float Narrow { get; }

    /// <summary>Where the windscreen meets the bonnet.</summary>
    public float Front { get; }

    /// <summary>Where the rear screen meets the body.</summary>
    public float Rear { get; }

    public float RoofFront { get; }

    public float RoofRear { get; }

    /// <summary>The driver's eye: where the seated view looks from.</summary>
    public Vector3 Eye { get; }

    /// <summary>The driver's seat cushion.</summary>
    public Vector3 Seat { get; }

    /// <summary>Depth of the dashboard's face, towards the driver.</summary>
    public float DashFace { get; }

    public float DashTop { get; }

    /// <summary>Depth where the dashboard's top, rising from the windscreen's foot, turns flat: just behind the glass.</summary>
    public float DashCrest { get; }

    public Vector3 WheelCentre { get; }

    public Vector3 SpeedDial { get; }

    public Vector3 FuelDial { get; }

    /// <summary>Height of the windscreen's inside at a depth between its foot and the roof.</summary>
    public float ScreenHeightAt(float z) =>
        Waist + (Top - Waist) * Math.Clamp((Front - z) / (Front - RoofFront), 0f, 1f);
}
