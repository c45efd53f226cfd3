namespace Curbside.Game.Vehicles.Seams;

/// <summary>A part of a car that swings open and shut: a door, the trunk lid, the hood.</summary>
public interface ICarOpening : ICarPoint
{
    bool IsOpened { get; }

    /// <summary>Opens or closes the part from a script.</summary>
    void Open(bool open);

    /// <summary>The part was turned by hand, not swung: from now on it counts as open or shut.</summary>
    void MarkOpened(bool opened);
}
