using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using static Curbside.Engine.Tests.Physics.PhysicsScene;

namespace Curbside.Engine.Tests.Physics;

public class ReplayTests
{
    private const int Rows = 4;
    private const int Columns = 4;
    private const int Layers = 3;

    /// <summary>
    /// Crates tumble onto each other and the ground, so bodies meet several others in one step.
    /// Colliders that came and went before them leave the physics' table of candidate pairs laid
    /// out differently (as a new process does), and the pile must still settle bit for bit the same.
    /// </summary>
    [Fact]
    public void A_tumbling_pile_settles_bit_for_bit_the_same_whatever_colliders_came_and_went_before_it()
    {
        var untouched = SettlePile(colliders: 0);
        var afterOthers = SettlePile(colliders: 40);

        Assert.Equal(untouched, afterOthers);
    }

    private static List<(Vector3 Position, Quaternion Rotation)> SettlePile(int colliders)
    {
        using var game = TestGame.Start();
        var gone = new List<SceneObject>();
        game.LoadScene(_ =>
        {
            Ground();
            for (var i = 0; i < colliders; i++)
                gone.Add(Box($"Passer-by {i}", new Vector3(100f + 3f * i, 1f, 100f), Vector3.One).SceneObject);
        });
        game.RunFrames(1);
        foreach (var passerBy in gone)
            passerBy.Destroy();
        game.RunFrames(1);

        var crates = new List<Rigidbody>();
        for (var layer = 0; layer < Layers; layer++)
            for (var row = 0; row < Rows; row++)
                for (var column = 0; column < Columns; column++)
                {
                    var crate = Box($"Crate {layer}/{row}/{column}", new Vector3(column * 0.9f + layer * 0.3f, 0.6f + layer * 1.1f, row * 0.9f - layer * 0.2f), Vector3.One);
                    crate.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f * column, 0.2f * row, 0.25f * layer);
                    crates.Add(crate.SceneObject.AddComponent<Rigidbody>());
                }
        game.RunFrames(240);

        return [.. crates.Select(crate => (crate.Position, crate.Rotation))];
    }
}
