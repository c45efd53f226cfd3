/*
 * Checks how NpcSpawnManager makes taxi clients, by template index and at random.
 * TaxiClientSpawner.Add has to run during the scene load, since the tests then take the manager
 * from its static Instance. Clients gather under the manager's Holder.
 */
using System.Numerics;
using Curbside.Engine.Navigation;
using Curbside.Engine.Physics;
using Curbside.Game.Content.Characters;
using Curbside.Game.Jobs.Taxi.Client;
using Curbside.Platform.Animation;

namespace Curbside.Game.Tests.Jobs.Taxi.Client;

public sealed class NpcSpawnManagerTests
{
    [Fact]
    public void Every_template_makes_a_complete_client_under_the_holder_where_it_was_asked()
    {
        using var game = TestGame.Start();
        game.LoadScene(scene => TaxiClientSpawner.Add(scene));
        var manager = NpcSpawnManager.Instance!;
        Assert.True(manager.TaxiClientsCount >= 4);

        for (var index = 0; index < manager.TaxiClientsCount; index++)
        {
            // Spawns stand 2 m apart along X, so a client placed at another one's position is
            // noticed.
            var position = new Vector3(index * 2f, 0f, -5f);
            var client = manager.SpawnTaxiClient(index, position, Quaternion.Identity);
            Assert.Same(manager.Holder, client.SceneObject.Parent);
            Assert.Equal(position, client.Transform.Position);
            Assert.True(client.GetComponent<Collider>() is CapsuleCollider { Enabled: true, IsTrigger: false });
            Assert.NotNull(client.GetComponent<NavAgent>());
            Assert.NotNull(client.GetComponent<CharacterAnimator>()!.Rig!.RightUpperArm);
        }
        game.RunFrames(2);
        // After two frames there is still one child per spawn, so none was lost or doubled.
        Assert.Equal(manager.TaxiClientsCount, manager.Holder.Children.Count);
    }

    [Fact]
    public void Random_clients_come_from_every_template_and_an_index_past_the_last_is_refused()
    {
        using var game = TestGame.Start();
        game.LoadScene(scene => TaxiClientSpawner.Add(scene));
        var manager = NpcSpawnManager.Instance!;

        // Clients are told apart by name. With four equally likely templates, 60 draws would miss
        // one about once in eight million runs.
        var looks = Enumerable.Range(0, 60)
            .Select(_ => manager.SpawnRandomTaxiClient(Vector3.Zero, Quaternion.Identity).Name)
            .Distinct()
            .Count();

        Assert.Equal(manager.TaxiClientsCount, looks);
        // Valid indices end at count - 1, so the count itself is the first one refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => manager.SpawnTaxiClient(manager.TaxiClientsCount, Vector3.Zero, Quaternion.Identity));
    }
}
