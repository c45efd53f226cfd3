using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Content.Characters;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.Core;
using Curbside.Game.World.Optimization;
using Curbside.Game.World.Pedestrians;
using Curbside.Game.World.Plan;
using Curbside.Platform.Traffic;

namespace Curbside.Game.Content.City;

/// <summary>
/// Puts the pedestrians into a built city: the way graph from the plan's walkway, spawn nodes
/// on every downtown node and on one in <see cref="OutskirtsSpawnEvery"/> elsewhere (so the
/// centre is busy and the rest quieter), the crowd of pedestrians in several looks kept in a ring
/// round the player's eye, the distance test that stops drawing and animating the far ones, and
/// the traffic and the pedestrians minding each other at the crossings.
/// The crowd starts hidden when the player switched it off in the settings.
/// </summary>
public static class CityCrowd
{
    public const int PedestrianCount = 120;
    public const int OutskirtsSpawnEvery = 5;

    /// <summary>Pedestrians further than this from the camera are neither drawn nor animated.</summary>
    public const float VisibleDistance = 70f;

    public const float TestSeconds = 0.5f;

    /// <summary>Metres either side of the pavement's middle a pedestrian may keep to; the narrowest pavements, on the bridges, are 2.5 m wide.</summary>
    private const float SideReach = 0.8f;

    public static WalkersManager Add(Scene scene, CityPlan plan, TrafficSystem? traffic)
    {
        var control = new SceneObject("Optimization control point", scene: scene);
        control.AddComponent<ActiveCameraAnchor>();
        var point = control.AddComponent<OptimizationControlPoint>();
        point.SqrMaxDistance = VisibleDistance * VisibleDistance;
        point.UpdateTimeSec = TestSeconds;

        var graph = BuildGraph(scene, plan);
        var holder = new SceneObject("Walkers", scene: scene);
        var manager = holder.AddComponent<WalkersManager>();
        manager.WayGraph = graph;
        manager.Viewer = traffic?.Viewer;
        var templates = PedestrianTemplates.All;
        Func<Vector3, Vector3, bool> crossingBusy = new CrossingLookout(traffic).IsBusy;
        Func<Vector3, bool> onRoad = position => plan.SurfaceAt(new Vector2(position.X, position.Z)) == Surface.Road;
        for (var i = 0; i < PedestrianCount; i++)
        {
            var walker = templates[i % templates.Count].Instantiate(holder).GetComponent<Walker>()!;
            walker.RoadTest = onRoad;
            walker.CrossingBusy = crossingBusy;
            walker.SideOffset = scene.Runtime.Random.Range(-SideReach, SideReach);
            traffic?.Obstacles.Add(walker);
        }
        holder.SetActive(PlayerData.IsCrowdShown);
        return manager;
    }

    private static WayGraph BuildGraph(Scene scene, CityPlan plan)
    {
        var root = new SceneObject("Way graph", scene: scene);
        var graph = root.AddComponent<WayGraph>();
        var nodes = new List<WayNode>(plan.Walkway.Count);
        for (var i = 0; i < plan.Walkway.Count; i++)
        {
            var walk = plan.Walkway[i];
            var node = new SceneObject("Way node " + i, root).AddComponent<WayNode>();
            node.Transform.Position = new Vector3(walk.Position.X, CityPlanner.KerbHeight, walk.Position.Y);
            var downtown = plan.Blocks.Any(block => block.District == District.Downtown && block.Area.Contains(walk.Position));
            node.IsSpawn = walk.IsSpawn && (downtown || i % OutskirtsSpawnEvery == 0);
            nodes.Add(node);
        }
        for (var i = 0; i < plan.Walkway.Count; i++)
        {
            foreach (var link in plan.Walkway[i].Links)
                nodes[i].LinkedNodes.Add(nodes[link]);
        }
        return graph;
    }
}
