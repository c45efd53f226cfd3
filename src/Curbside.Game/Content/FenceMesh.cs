using System.Numerics;
using Curbside.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content;

/// <summary>A post-and-wire fence along a straight line that runs along X or Z: posts every few metres and two wires between.</summary>
internal static class FenceMesh
{
    public static readonly Color Post = new(120, 96, 70, 255);
    public static readonly Color Wire = new(150, 150, 150, 255);

    private static readonly float[] WireHeights = [0.6f, 1.3f];

    /// <summary>Adds the fence from <paramref name="from"/> to <paramref name="to"/>, built about their midpoint.</summary>
    public static void Add(MeshBuilder builder, Vector3 from, Vector3 to, float postSpacing, float height)
    {
        var length = Vector3.Distance(from, to);
        var alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Z - from.Z);
        var posts = Math.Max(1, (int)MathF.Round(length / postSpacing));
        builder.Color = Post;
        for (var i = 0; i <= posts; i++)
        {
            var at = Vector3.Lerp(from, to, i / (float)posts) - (from + to) * 0.5f;
            builder.AddBox(at + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.14f, height, 0.14f));
        }
        builder.Color = Wire;
        foreach (var wireHeight in WireHeights)
            builder.AddBox(new Vector3(0f, wireHeight, 0f), alongX ? new Vector3(length, 0.04f, 0.04f) : new Vector3(0.04f, 0.04f, length));
    }
}
