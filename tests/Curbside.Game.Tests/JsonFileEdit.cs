using System.Text.Json.Nodes;

namespace Curbside.Game.Tests;

/// <summary>Breaks a copied content file in one place, for the tests of what the loaders say about it.</summary>
internal static class JsonFileEdit
{
    /// <summary>Walks a dotted path of array indices and property names; a null value removes the last step.</summary>
    public static void Apply(string file, string path, string? value)
    {
        var root = JsonNode.Parse(File.ReadAllText(file))!;
        var steps = path.Split('.');
        var node = root;
        foreach (var step in steps[..^1])
            node = int.TryParse(step, out var index) ? node[index]! : node[step]!;
        var last = steps[^1];
        var replacement = value == null ? null : JsonNode.Parse(value);
        if (int.TryParse(last, out var lastIndex))
            node[lastIndex] = replacement;
        else if (value == null)
            node.AsObject().Remove(last);
        else
            node[last] = replacement;
        File.WriteAllText(file, root.ToJsonString());
    }
}
