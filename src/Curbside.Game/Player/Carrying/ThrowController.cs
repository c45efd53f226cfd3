using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Audio;
using Curbside.Game.Core.Seams;
using Curbside.Game.Player.Seams;
using Raylib_cs;

namespace Curbside.Game.Player.Carrying;

/// <summary>
/// Throws what the player holds: a fresh body of the held kind appears at the spawn point in
/// front of the camera and flies off with the throw's speed and spin; the hands are then empty.
/// The throw button shows only while the hands hold something that can be thrown; its key does
/// the same for a walking player whose mouse is looking round.
/// </summary>
public sealed class ThrowController : Component
{
    public const KeyboardKey ThrowKey = KeyboardKey.G;

    private PickableViewController? _pickableController;

    /// <summary>Where a thrown object appears; the throw vectors are in its local axes.</summary>
    public SceneObject? SpawnPoint { get; internal set; }

    /// <summary>The parent given to thrown objects.</summary>
    public SceneObject? Parent { get; internal set; }

    /// <summary>Launch velocity, metres a second, in the spawn point's axes.</summary>
    public Vector3 ThrowForce { get; internal set; }

    /// <summary>Launch spin, radians a second, in the spawn point's axes.</summary>
    public Vector3 ThrowTorque { get; internal set; }

    /// <summary>The drop templates of the carried kinds, by the names the kinds give.</summary>
    public IReadOnlyDictionary<string, Template> DropTemplates { get; internal set; } = new Dictionary<string, Template>();

    public SoundPlayer? ThrowSound { get; internal set; }

    private PickableViewController? Hands => _pickableController is { IsAlive: true } ? _pickableController : _pickableController = GetComponent<PickableViewController>();

    private IPlayerHud? Hud => GameServices.Find<IPlayerHud>(SceneObject.Scene);

    public void ThrowObjectInHands()
    {
        if (Hands is not { ActiveObjectInfo: { CanBeDropped: true, DropTemplate: { } templateName } } hands || SpawnPoint == null)
            return;
        if (!DropTemplates.TryGetValue(templateName, out var template))
        {
            Log.Error($"Drop template {templateName} not found.");
            return;
        }
        var spawn = SpawnPoint.Transform;
        var thrown = template.Instantiate(spawn.Position, spawn.Rotation, Parent);
        if (thrown.GetComponent<Rigidbody>() is { } body)
        {
            body.AddForce(Vector3.TransformNormal(ThrowForce, spawn.WorldMatrix), ForceMode.VelocityChange);
            body.AngularVelocity += Vector3.TransformNormal(ThrowTorque, spawn.WorldMatrix);
        }
        ThrowSound?.Play(false);
        hands.HideAll();
    }

    protected override void OnFirstFrame()
    {
        if (Hands != null)
            Hands.HandsFreeEvent += OnHandsChanged;
        if (Hud?.ThrowButton is { } button)
            button.OnClick += ThrowObjectInHands;
    }

    protected override void OnFrame()
    {
        var runtime = Runtime;
        if (runtime.Input.GetKeyDown(ThrowKey) && runtime.Clock.TimeScale > 0f)
            ThrowObjectInHands();
    }

    protected override void OnDestroyed()
    {
        if (_pickableController != null)
            _pickableController.HandsFreeEvent -= OnHandsChanged;
        if (Hud?.ThrowButton is { } button)
            button.OnClick -= ThrowObjectInHands;
    }

    private void OnHandsChanged(bool isFree) =>
        Hud?.ShowThrowButton(!isFree && Hands?.ActiveObjectInfo is { CanBeDropped: true });
}
