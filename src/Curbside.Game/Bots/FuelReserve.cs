using System.Numerics;

namespace Curbside.Game.Bots;

/// <summary>
/// The fuel the taxi bot keeps in hand, from what its own car has shown it: an odometer of metres
/// driven against litres burnt (idling at the kerb included, so the rate errs thirsty), the
/// thirstiest ride so far, and the farthest a ride has ended from a gas station. The tank must
/// always hold the way to the nearest station at that rate; between rides it must also hold the
/// next ride and the way to a station from wherever that ride may end.
/// </summary>
public sealed class FuelReserve
{
    /// <summary>Litres a metre reckoned until the car has driven far enough to measure its own: a thirsty town drive.</summary>
    public const float FirstLitresPerMetre = 0.01f;

    /// <summary>Metres driven before the measured rate replaces the first reckoning.</summary>
    public const float MeasuredAfterMetres = 1000f;

    /// <summary>Metres along the roads for a metre as the crow flies: streets go round blocks.</summary>
    public const float RoadDetour = 1.6f;

    /// <summary>The way to a station is reckoned this many times over: a crash or a jam on it burns more.</summary>
    public const float WayMargin = 1.5f;

    /// <summary>Litres kept on top of any way, for stopping at the pump and the idle while getting out.</summary>
    public const float SpareLitres = 1.5f;

    private Vector2? _lastPlace;
    private float _lastLitres;

    /// <summary>Metres the car has covered on the ground.</summary>
    public float Metres { get; private set; }

    /// <summary>Litres the car has burnt; fuel poured in at a pump is no burn.</summary>
    public float LitresBurnt { get; private set; }

    public float MostPerRide { get; private set; }

    /// <summary>Metres, as the crow flies, from the farthest ride end so far to its nearest station.</summary>
    public float FarthestRideEnd { get; private set; }

    public float LitresPerMetre => Metres < MeasuredAfterMetres ? FirstLitresPerMetre : LitresBurnt / Metres;

    /// <summary>Reads the car once a frame: where it stands and what is in its tank.</summary>
    public void Observe(Vector3 place, float litres)
    {
        var flat = new Vector2(place.X, place.Z);
        if (_lastPlace is { } last)
        {
            Metres += Vector2.Distance(last, flat);
            LitresBurnt += MathF.Max(0f, _lastLitres - litres);
        }
        (_lastPlace, _lastLitres) = (flat, litres);
    }

    /// <summary>A ride ended: what it burnt, and how far its end lies from the nearest station.</summary>
    public void RideEnded(float litresBurnt, float metresToStation)
    {
        MostPerRide = MathF.Max(MostPerRide, litresBurnt);
        FarthestRideEnd = MathF.Max(FarthestRideEnd, metresToStation);
    }

    /// <summary>Litres the drive to a station this far away (as the crow flies) takes, with the margin and the spare.</summary>
    public float ToStation(float metresToStation) =>
        MathF.Max(0f, metresToStation) * RoadDetour * LitresPerMetre * WayMargin + SpareLitres;

    /// <summary>
    /// Whether to fill up before the next ride: under a quarter tank on top of the thirstiest
    /// ride, or too little for that ride and then the way to a station from its end, reckoned as
    /// far as the farthest ride end so far or the station from here, whichever is farther.
    /// </summary>
    public bool NeedsFuelBeforeRide(float litres, float capacity, float metresToStation) =>
        Refuelling.NeedsFuel(litres, capacity, MostPerRide)
        || litres < MostPerRide + ToStation(MathF.Max(metresToStation, FarthestRideEnd));

    /// <summary>Whether to turn for a station now, on the way to a client: the tank barely holds the way there.</summary>
    public bool NeedsFuelNow(float litres, float metresToStation) => litres < ToStation(metresToStation);
}
