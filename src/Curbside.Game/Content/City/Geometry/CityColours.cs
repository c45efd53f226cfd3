using Color = Raylib_cs.Color;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Geometry;

/// <summary>The paint of the streets, ground and street furniture.</summary>
internal static class CityColours
{
    public static readonly Color Asphalt = new(72, 74, 80, 255);
    public static readonly Color JunctionAsphalt = new(68, 70, 76, 255);
    public static readonly Color LineWhite = new(232, 232, 222, 255);
    public static readonly Color LineYellow = new(226, 184, 58, 255);
    public static readonly Color Pavement = new(178, 174, 166, 255);
    public static readonly Color Kerb = new(142, 142, 138, 255);
    public static readonly Color BaseGround = new(98, 128, 70, 255);
    public static readonly Color Grass = new(92, 142, 66, 255);
    public static readonly Color Paved = new(146, 144, 138, 255);
    public static readonly Color Path = new(196, 178, 140, 255);
    public static readonly Color Crop = new(198, 182, 92, 255);
    public static readonly Color Ploughed = new(120, 92, 64, 255);
    public static readonly Color Bank = new(128, 122, 110, 255);
    public static readonly Color RiverBed = new(74, 82, 70, 255);
    public static readonly Color Water = new(64, 104, 140, 255);
    public static readonly Color Deck = new(150, 146, 140, 255);
    public static readonly Color Railing = new(170, 172, 178, 255);
    public static readonly Color Trunk = new(98, 72, 50, 255);
    public static readonly Color Leaves = new(66, 120, 54, 255);
    public static readonly Color Needles = new(46, 94, 52, 255);
    public static readonly Color LampPole = new(62, 66, 72, 255);
    public static readonly Color LampHead = new(250, 244, 214, 255);
    public static readonly Color Shopfront = new(58, 68, 80, 255);
    public static readonly Color Door = new(92, 62, 44, 255);
    public static readonly Color RoomFloor = new(150, 112, 76, 255);
    public static readonly Color RoomWall = new(222, 214, 196, 255);
}
