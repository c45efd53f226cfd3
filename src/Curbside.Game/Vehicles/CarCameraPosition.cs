using Curbside.Engine.Core;

namespace Curbside.Game.Vehicles;

/// <summary>One special camera view of a car: where the camera stands and what it orbits.</summary>
public sealed record CarCameraPosition(CarCameraType CameraType, SceneObject PositionHolder, SceneObject OrbitRoot);
