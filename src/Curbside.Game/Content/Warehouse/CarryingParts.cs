using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Audio;
using Curbside.Game.Core.Data;
using Curbside.Game.Player.Carrying;
using Curbside.Game.Player.Interaction;

namespace Curbside.Game.Content.Warehouse;

/// <summary>
/// What lets the walking player carry things: one view per carried kind in front of the camera,
/// the clipboard of a delivery, the throw with its spawn point, and the thrown bodies' templates.
/// </summary>
internal static class CarryingParts
{
    /// <summary>The carried kind of the delivery clipboard.</summary>
    public const string DeliveryListKind = "delivery-list";

    public const string PickUpKey = "Hud_PickUp";

    /// <summary>Where a held thing sits in front of the eyes: low and to the right.</summary>
    private static readonly Vector3 HandPosition = new(0.3f, -0.34f, -0.75f);

    /// <summary>Held goods are drawn a little smaller than they lie, so they do not fill the view.</summary>
    private const float HandScale = 0.7f;

    /// <summary>A throw goes forward and a little up, tumbling end over end.</summary>
    public static readonly Vector3 ThrowForce = new(0f, 2.2f, -5.5f);

    public static readonly Vector3 ThrowTorque = new(-4f, 0.5f, 0f);

    public const float ThrownMass = 6f;

    private static readonly Material GoodsMaterial = new("Goods", Raylib_cs.Color.White);
    private static readonly Lazy<AudioClip> ThrowClip = new(() => SoundSynth.Chime("Throw whoosh", 520f, 180f, 0.25f, 0.3f));

    /// <summary>The player's hands and the throw on the controller's object; the views hang under the camera.</summary>
    public static void AddHands(SceneObject controller, SceneObject camera, GameContent? content)
    {
        var holder = new SceneObject("Hand views", camera);
        holder.Transform.LocalPosition = HandPosition;
        var hands = controller.AddComponent<PickableViewController>();
        hands.ViewsHolder = holder;
        foreach (var kind in content?.PickableObjects.All ?? [])
        {
            if (kind.Id == DeliveryListKind && content != null)
                InHandsListView.Build(holder, kind, content);
            else if (GoodsLooks.All.TryGetValue(kind.Id, out var look))
                View(holder, kind, look, HandScale);
        }

        var throwing = controller.AddComponent<ThrowController>();
        var spawn = new SceneObject("Throw spawn point", camera);
        spawn.Transform.LocalPosition = new Vector3(0f, -0.15f, -0.8f);
        throwing.SpawnPoint = spawn;
        throwing.ThrowForce = ThrowForce;
        throwing.ThrowTorque = ThrowTorque;
        throwing.DropTemplates = DropTemplates(content);
        throwing.ThrowSound = SceneParts.AddSound(camera, "Throw sound", Vector3.Zero, ThrowClip.Value, 20f);
    }

    /// <summary>A hidden view of one kind, scaled to fit where it is shown.</summary>
    public static PickableView View(SceneObject holder, PickableObjectSO kind, GoodsLook look, float scale)
    {
        var viewObject = new SceneObject("View " + kind.Id, holder);
        viewObject.Transform.LocalScale = new Vector3(scale);
        SceneParts.AddRenderer(viewObject, look.Mesh.Value, GoodsMaterial);
        var view = viewObject.AddComponent<PickableView>();
        view.PickableObjectInfo = kind;
        viewObject.SetActive(false);
        return view;
    }

    /// <summary>The bodies thrown kinds become, by the drop template names their records give.</summary>
    public static IReadOnlyDictionary<string, Template> DropTemplates(GameContent? content)
    {
        var templates = new Dictionary<string, Template>(StringComparer.Ordinal);
        foreach (var kind in content?.PickableObjects.All ?? [])
        {
            if (kind.DropTemplate is { } name && GoodsLooks.All.TryGetValue(kind.Id, out var look))
                templates[name] = new Template(name, parent => Thrown(parent, kind, look));
        }
        return templates;
    }

    /// <summary>A carriable body lying in the world: its model, a box collider the trunk answers to, and a pick-up point.</summary>
    public static SceneObject Thrown(SceneObject? parent, PickableObjectSO kind, GoodsLook look)
    {
        var root = new SceneObject(kind.Id, parent);
        SceneParts.AddRenderer(root, look.Mesh.Value, GoodsMaterial);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = ThrownMass;
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = look.Size;
        root.Tag = PickableObject.PickableTag;
        var pickable = root.AddComponent<PickableObject>();
        pickable.Info = kind;
        var point = root.AddComponent<VisualInteractable>();
        point.Ui = WorldButtonFactory.Create(root, PickUpKey, new Vector3(0f, look.Size.Y * 0.5f + 0.45f, 0f));
        pickable.Interactable = point;
        return root;
    }
}
