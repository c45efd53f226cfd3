using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.World;

namespace Curbside.Game.Content.Characters;

/// <summary>Every taxi client template in a row, each showing one of the motions, to look them over in the test yard.</summary>
public static class CharacterShowcase
{
    private static readonly string[] Motions = ["Idle", "Waving", "Walk", "Sit", "Smesh"];

    /// <summary>Lines the clients up along X, centred on <paramref name="centre"/>, facing <paramref name="facing"/>.</summary>
    public static void Add(Scene scene, Vector3 centre, Quaternion facing, float spacing = 1.6f)
    {
        var row = new SceneObject("Character showcase", scene: scene);
        var templates = TaxiClientTemplates.All;
        for (var i = 0; i < templates.Count; i++)
        {
            var offset = (i - (templates.Count - 1) * 0.5f) * spacing;
            var client = templates[i].Instantiate(centre + Vector3.UnitX * offset, facing, row);
            client.GetComponent<AnimationController>()!.SetBool(Motions[i % Motions.Length], true);
        }
    }
}
