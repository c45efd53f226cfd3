/*
 * Builds the widget tree of the menu's garage and wires it to the components that drive it. Build
 * makes one full-size root, fetches the icon shapes once for all cars, and calls Element once per
 * car to fill the bar. The bar, the name text and the locked hint are then handed to
 * GarageCarChoice, while the returned GaragePanel holds the play button passed in. The car
 * elements and the hint are left switched off, and nothing in this class turns them on.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Content.Shop;
using Curbside.Game.Core.Data;
using Curbside.Game.Shop;
using Raylib_cs;
using static Curbside.Game.Content.Shop.ShopWidgets;

namespace Curbside.Game.Content.Menu;

/// <summary>The menu's garage panel: the chosen car's name, the bar of car pictures with their locks, and the hint for a car still to buy.</summary>
internal static class GarageView
{
    private static readonly Vector2 ElementSize = new(124f, 76f);
    private const float ElementGap = 10f;

    /// <summary>Puts the garage into the menu panel; <paramref name="playButton"/> starts the City with the chosen car.</summary>
    public static GaragePanel Build(SceneObject menuPanel, UiButton playButton, CarSO[] cars)
    {
        var root = new SceneObject("GaragePanel", menuPanel);
        root.AddComponent<UiRect>().Stretch();
        var garage = root.AddComponent<GaragePanel>();
        garage.PlayButton = playButton;

        var shapes = ShopCars.IconShapes(cars);
        // Gaps lie only between elements, so the last one is taken off: three cars give 3 * 134 -
        // 10 = 392 units.
        var width = cars.Length * (ElementSize.X + ElementGap) - ElementGap;
        var barObject = new SceneObject("CarsBar", root);
        barObject.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0, -78), new Vector2(width, ElementSize.Y));
        var bar = barObject.AddComponent<CarsBar>();
        bar.CarsInfo = cars;
        // Views follow the order of the cars, so the same index means the same car in both arrays.
        bar.Views = [.. cars.Select((_, i) => Element(barObject, i, shapes))];

        var choice = root.AddComponent<GarageCarChoice>();
        choice.Bar = bar;
        choice.CarNameText = Text(root, "CarName", new Vector2(0.5f, 0f), new Vector2(0, 180), new Vector2(700, 52), 40f, Ink);
        var hint = Box(root, "LockedHint", new Color(24, 30, 42, 220), new Vector2(0.5f, 0f), new Vector2(0, 236), new Vector2(520, 40));
        Padlock(hint.SceneObject, "Lock", new Vector2(0f, 0.5f), new Vector2(12, 0), 26f, LockRed);
        Caption(hint.SceneObject, "Text", ShowroomKeys.GarageLocked, new Vector2(0.5f, 0.5f), new Vector2(14, 0), new Vector2(470, 36), 24f, Quiet);
        hint.SceneObject.SetActive(false);
        choice.LockedHint = hint.SceneObject;
        return garage;
    }

    private static CarBarElement Element(SceneObject bar, int index, IReadOnlyDictionary<string, CarIconShape> shapes)
    {
        var background = UiFactory.Image(bar, "CarBarElement " + index, CardBackground);
        background.CornerRadius = 12f;
        // The slot is fixed by index, so a hidden element leaves its place empty; index 2 starts
        // at 268 and ends at 392, the bar's full width for three cars.
        background.Rect.Place(Vector2.Zero, new Vector2(index * (ElementSize.X + ElementGap), 0), ElementSize);
        var element = background.SceneObject.AddComponent<CarBarElement>();
        element.SelectButton = background.SceneObject.AddComponent<UiButton>();
        // Centred and 12 units smaller each way, which leaves a 6-unit margin around the picture.
        element.CarIcon = CarIcon(background.SceneObject, new Vector2(0.5f, 0.5f), Vector2.Zero, ElementSize - new Vector2(12, 12), shapes);
        var outline = UiFactory.Image(background.SceneObject, "Selected", Yellow);
        outline.Filled = false;
        outline.OutlineWidth = 4f;
        outline.OutlineColor = Yellow;
        outline.CornerRadius = 12f;
        // The frame lies over the element, so it must let taps through to the select button.
        outline.RaycastTarget = false;
        outline.Enabled = false;
        element.SelectedMarker = outline;
        element.LockMarker = Padlock(background.SceneObject, "Lock", new Vector2(1f, 0f), new Vector2(-6, 6), 24f, LockRed);
        background.SceneObject.SetActive(false);
        return element;
    }
}
