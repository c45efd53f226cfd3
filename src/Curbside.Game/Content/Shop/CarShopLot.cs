using System.Globalization;
using System.Numerics;
using Color = Raylib_cs.Color;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Cameras;
using Curbside.Game.Content.Characters;
using Curbside.Game.Core.Data;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Shop;
using Curbside.Game.UI;
using Curbside.Game.World;
using Curbside.Game.World.Optimization;
using Curbside.Game.World.Plan;
using Curbside.Platform.Animation;

namespace Curbside.Game.Content.Shop;

/// <summary>
/// The street car shop on its lot: the cars of the place in a row facing the street, each with a
/// price sign and buy button in front, the use point once bought, the dealer by his office, a sign
/// over the lot and the point the shop's marker follows.
/// </summary>
internal static class CarShopLot
{
    public const float CarSpacing = 7.5f;

    /// <summary>The place's marker stands at the lot's street edge, facing the street: the cars stand this far back from it, noses to the street.</summary>
    public const float RowDepth = 12f;

    /// <summary>How far in front of a car's nose its sign and buttons stand.</summary>
    public const float SignDistance = 1.4f;

    private static readonly Color Post = new(60, 62, 70, 255);
    private static readonly Color SignBoard = new(20, 24, 34, 235);
    private static readonly Color Office = new(214, 206, 190, 255);
    private static readonly Color Awning = new(170, 90, 220, 255);
    private static readonly Material LotMaterial = new("Car shop", Color.White);
    private static readonly CharacterLook Dealer = new("Dealer", 1.0f, 1.15f, new Color(222, 180, 148, 255), new Color(236, 236, 240, 255),
        new Color(40, 40, 48, 255), new Color(30, 24, 22, 255), new Color(40, 30, 26, 255), Headwear.ShortHair, Coat: new Color(120, 40, 150, 255));

    /// <param name="places">The holder of the place markers; the shop hangs on its marker.</param>
    public static CarShop? Add(SceneObject places, CityPlan plan, GameContent content)
    {
        if (plan.Places.FirstOrDefault(place => place.Kind == PlaceKind.CarShop) is not { } place || places.FindChild(place.Id) is not { } marker)
            return null;
        var root = new SceneObject(nameof(CarShop), marker);
        var slots = new SceneObject("Car slots", root);
        var cars = place.Cars.Select(id => content.Cars.Find(id)).OfType<CarSO>().ToArray();
        for (var i = 0; i < cars.Length; i++)
        {
            var x = (i - (cars.Length - 1) * 0.5f) * CarSpacing;
            Slot(slots, cars[i], new Vector3(x, 0f, RowDepth));
        }

        var shop = root.AddComponent<CarShop>();
        shop.CarSlotsHolder = slots;
        var markerTarget = new SceneObject("Marker target", root);
        markerTarget.Transform.LocalPosition = new Vector3(0f, 6f, RowDepth);
        shop.OverlayMarkerTarget = markerTarget;
        shop.OwnerInteractable = OfficeWithDealer(root, new Vector3(place.Lot is { } lot ? lot.Width * 0.5f - 6f : 24f, 0f, RowDepth + 12f));
        return shop;
    }

    private static void Slot(SceneObject parent, CarSO car, Vector3 position)
    {
        var holder = new SceneObject("Slot " + car.Id, parent);
        holder.Transform.LocalPosition = position;
        var slot = holder.AddComponent<CarShopSlot>();
        slot.CarInfo = car;
        slot.View = ShopCars.Model(car, holder);
        var nose = (ShopCars.BlueprintOf(car)?.Length ?? 4.5f) * 0.5f + SignDistance;

        var tag = new SceneObject("Price tag", holder);
        tag.Transform.LocalPosition = new Vector3(0.9f, 0f, -nose);
        var ui = tag.AddComponent<CarShopSlotUI>();
        var post = new MeshBuilder { Color = Post };
        post.AddBox(new Vector3(0f, 0.55f, 0f), new Vector3(0.08f, 1.1f, 0.08f));
        SceneParts.AddRenderer(new SceneObject("Post", tag), post.Build("Price post"), LotMaterial);
        ui.PriceText = PriceSign(tag);
        ui.BuyButtonInteractable = Point(tag, "Buy point", ShowroomKeys.Buy);
        slot.Ui = ui;

        var use = Point(holder, "Use car point", ShowroomKeys.UseCar);
        use.Transform.LocalPosition = new Vector3(0.9f, 0f, -nose);
        slot.UseCarInteractable = use;
        use.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The price on a board over the post, readable from the street whether or not the player is
    /// near. It keeps its size in the world (a button's screen-size floor would make it show through
    /// the town from anywhere), and goes out of sight with the far scenery.
    /// </summary>
    private static UiText PriceSign(SceneObject tag)
    {
        var canvas = UiFactory.WorldCanvas("Price sign", new Vector2(240f, 90f), 130f, tag);
        canvas.SceneObject.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        canvas.SceneObject.AddComponent<RotateToCamera>();
        tag.AddComponent<OptimizationElement>().View = canvas.SceneObject;
        var board = UiFactory.Image(canvas.SceneObject, "Board", SignBoard);
        board.CornerRadius = 14f;
        board.RaycastTarget = false;
        var dollar = UiFactory.Label(board.SceneObject, "Sign", "$", 56f, Engine.UI.Text.HorizontalAlignment.Left);
        dollar.Color = new Color(110, 225, 120, 255);
        dollar.Rect.Stretch(left: 16f);
        var price = UiFactory.Label(board.SceneObject, "Price", 0.ToString(CultureInfo.InvariantCulture), 60f, Engine.UI.Text.HorizontalAlignment.Right);
        price.Rect.Stretch(left: 50f, right: 16f);
        return price;
    }

    /// <summary>An interaction point with its world button a little above head height, shown while the player stands near.</summary>
    private static VisualInteractable Point(SceneObject parent, string name, string key)
    {
        var holder = new SceneObject(name, parent);
        var point = holder.AddComponent<VisualInteractable>();
        var view = new SceneObject("Marker", holder);
        point.View = view;
        point.Ui = WorldButtonFactory.Create(view, key, new Vector3(0f, 2.05f, 0f));
        return point;
    }

    /// <summary>A small office with an awning at the back of the lot and the dealer before it; talking to him opens the showroom.</summary>
    private static VisualInteractable OfficeWithDealer(SceneObject parent, Vector3 position)
    {
        var office = new SceneObject("Office", parent);
        office.Transform.LocalPosition = position;
        var building = new MeshBuilder { Color = Office };
        // The office stands behind its origin (+Z) and looks out to the street (-Z), the dealer before its door.
        building.AddBox(new Vector3(0f, 1.6f, 3f), new Vector3(7f, 3.2f, 4f));
        building.Color = Awning;
        building.AddBox(new Vector3(0f, 3.0f, 0.6f), new Vector3(7.4f, 0.15f, 1.2f));
        building.Color = new Color(46, 62, 84, 255);
        building.AddBox(new Vector3(-1.5f, 1.4f, 0.98f), new Vector3(2.4f, 1.6f, 0.05f));
        building.AddBox(new Vector3(1.8f, 1.1f, 0.98f), new Vector3(1.1f, 2.2f, 0.05f));
        SceneParts.AddRenderer(new SceneObject("Building", office), building.Build("Car shop office"), LotMaterial, isStatic: true);
        StaticBatcher.Combine(office);
        SceneParts.AddBoxCollider(office, "Office collider", new Vector3(0f, 1.6f, 3f), new Vector3(7f, 3.2f, 4f));

        var dealer = new SceneObject("Dealer", office);
        dealer.Transform.LocalPosition = new Vector3(0f, 0f, -0.6f);
        var rig = CharacterBody.Build(dealer, Dealer, CharacterMeshes.For(Dealer));
        var capsule = dealer.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.32f;
        capsule.Height = 1.75f;
        capsule.Center = Vector3.UnitY * 0.875f;
        dealer.AddComponent<CharacterAnimator>().Rig = rig;
        dealer.AddComponent<AnimationController>().SetBool("Idle", true);

        var talk = Point(office, "Dealer point", ShowroomKeys.Owner);
        talk.Transform.LocalPosition = new Vector3(0f, 0f, -1.6f);
        talk.InteractionEvent += () => UiManager.Instance?.MainPanel?.OnShowroomButton();
        return talk;
    }
}
