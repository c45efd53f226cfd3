using System.Numerics;
using System.Reflection;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Bench;

/// <summary>
/// Writes a line a frame with a hash of the game's state: the random source, then every root
/// object of the persistent and active scene with a hash of its whole tree (names, active flags,
/// poses, body velocities). Two traces of one seed are the same up to the first frame a run
/// went its own way, and the roots that differ there say which part of the game did.
/// </summary>
internal sealed class StateTrace(string path) : IDisposable
{
    private readonly StreamWriter _writer = new(path);

    public void Write(Runtime runtime, int frame)
    {
        _writer.Write($"{frame} random {RandomHash(runtime.Random):x16}");
        foreach (var scene in new[] { runtime.Scenes.Persistent, runtime.Scenes.Active })
            foreach (var root in scene.Roots)
            {
                var hash = Fnv.Start;
                AddTree(ref hash, root);
                _writer.Write($" {root.Name}={hash:x16}");
            }
        _writer.WriteLine();
    }

    public void Dispose() => _writer.Dispose();

    private static void AddTree(ref ulong hash, SceneObject node)
    {
        Fnv.Add(ref hash, node.Name);
        Fnv.Add(ref hash, node.ActiveSelf ? 1 : 0);
        Fnv.Add(ref hash, node.Transform.LocalPosition);
        var rotation = node.Transform.LocalRotation;
        Fnv.Add(ref hash, new Vector3(rotation.X, rotation.Y, rotation.Z));
        Fnv.Add(ref hash, BitConverter.SingleToInt32Bits(rotation.W));
        if (node.GetComponent<Rigidbody>() is { } body)
        {
            Fnv.Add(ref hash, body.Velocity);
            Fnv.Add(ref hash, body.AngularVelocity);
        }
        foreach (var child in node.Children)
            AddTree(ref hash, child);
    }

    /// <summary>The seeded generator keeps its state in a table of 56 numbers and two indices.</summary>
    private static ulong RandomHash(GameRandom random)
    {
        var hash = Fnv.Start;
        var inner = Field(random, "_random");
        var prng = Field(Field(inner, "_impl"), "_prng");
        foreach (var number in (int[])Field(prng, "_seedArray"))
            Fnv.Add(ref hash, number);
        Fnv.Add(ref hash, (int)Field(prng, "_inext"));
        Fnv.Add(ref hash, (int)Field(prng, "_inextp"));
        return hash;
    }

    private static object Field(object owner, string name) =>
        owner.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(owner)
        ?? throw new InvalidOperationException($"{owner.GetType().Name} has no field {name}.");

    private static class Fnv
    {
        public const ulong Start = 14695981039346656037UL;

        public static void Add(ref ulong hash, int value)
        {
            hash ^= (uint)value;
            hash *= 1099511628211UL;
        }

        public static void Add(ref ulong hash, Vector3 value)
        {
            Add(ref hash, BitConverter.SingleToInt32Bits(value.X));
            Add(ref hash, BitConverter.SingleToInt32Bits(value.Y));
            Add(ref hash, BitConverter.SingleToInt32Bits(value.Z));
        }

        public static void Add(ref ulong hash, string text)
        {
            foreach (var c in text)
                Add(ref hash, c);
        }
    }
}
