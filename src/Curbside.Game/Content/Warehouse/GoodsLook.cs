using System.Numerics;
using Curbside.Engine.Rendering;

namespace Curbside.Game.Content.Warehouse;

/// <summary>How one carried kind looks: its model, the box around it and the colour of its icon.</summary>
/// <param name="Size">The model's bounding box, centred on its origin; a thrown one's collider.</param>
internal sealed record GoodsLook(string KindId, Vector3 Size, Lazy<Mesh> Mesh, Raylib_cs.Color IconColor);
