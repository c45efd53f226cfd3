/*
 * Registers the City and the open world with the scene manager and assembles either one when it is
 * loaded. Register reads the places first and hands them to the two build callbacks, which differ
 * in planner, seed, fog distance and story, and both end in the private Build. That method works
 * in a strict order, since later steps take what earlier ones made: managers and panels, city
 * geometry, traffic and crowd, jobs, lighting, the player's car, then cutscenes and story. A null
 * story marks free driving.
 */
using System.Numerics;
using Color = Raylib_cs.Color;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Audio;
using Curbside.Game.Content.Cars;
using Curbside.Game.Content.Characters;
using Curbside.Game.Content.City.Places;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.Content.Cutscenes;
using Curbside.Game.Content.Hazards;
using Curbside.Game.Content.OpenWorld;
using Curbside.Game.Content.Quests;
using Curbside.Game.Content.Tutorial;
using Curbside.Game.Content.Shop;
using Curbside.Game.Content.Stations;
using Curbside.Game.Content.Story;
using Curbside.Game.Content.Taxi;
using Curbside.Game.Content.Warehouse;
using Curbside.Game.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes;
using Curbside.Game.Services;
using Curbside.Game.Story.Data;
using Curbside.Game.UI;
using Curbside.Game.UI.Settings;
using Curbside.Game.Vehicles.Seams;
using Curbside.Game.World.Plan;
using Curbside.Game.World.Roads;
using Curbside.Platform.Dialogue;

namespace Curbside.Game.Content.City;

/// <summary>
/// Registers the two drivable scenes and builds them: the game scene's managers, the layout with
/// its place markers and locations, daylight, and the player on foot beside their car with the camera rigs.
/// </summary>
public static class CityScenes
{
    public const int CityBuildIndex = 1;
    public const int OpenWorldBuildIndex = 2;

    /// <summary>The seeds are fixed: the places files and saved positions are made for these layouts.</summary>
    public const int CitySeed = 1987;
    public const int OpenWorldSeed = 2024;

    private const float AmbienceVolume = 0.35f;

    /// <summary>
    /// Reads both places files now, at start-up, so a broken one stops the game with a
    /// <see cref="Core.Data.ContentException"/> and no scene load touches the disk.
    /// </summary>
    public static void Register(SceneManager scenes, GameContent content)
    {
        // Both files are loaded and verified before either scene is registered, so a failure in
        // the second leaves neither scene registered.
        var cityPlaces = PlacesFile.Load(PlacesFile.CityPath);
        PlaceRecords.Verify(cityPlaces, PlacesFile.CityPath, content);
        var openWorldPlaces = PlacesFile.Load(PlacesFile.OpenWorldPath);
        PlaceRecords.Verify(openWorldPlaces, PlacesFile.OpenWorldPath, content);
        // The callbacks capture the lists read above, so reloading a scene uses the same places;
        // an edited file takes effect only when Register runs again.
        scenes.Register(SceneNames.City, CityBuildIndex, scene => BuildCity(scene, cityPlaces));
        scenes.Register(SceneNames.OpenWorld, OpenWorldBuildIndex, scene => BuildOpenWorld(scene, openWorldPlaces));
    }

    /// <summary>The City plays the story; its points are laid out for this city.</summary>
    public static void BuildCity(Scene scene, IReadOnlyList<Place> places) =>
        Build(scene, CityPlanner.Generate(CitySeed, places), SceneNames.City, fogEnd: 560f,
            scene.Runtime.Scenes.Persistent.GetService<StoryContent>());

    /// <summary>The open world is for driving about: the player starts beside the car, with no story.</summary>
    public static void BuildOpenWorld(Scene scene, IReadOnlyList<Place> places) =>
        Build(scene, OpenWorldPlanner.Generate(OpenWorldSeed, places), SceneNames.OpenWorld, fogEnd: 900f, story: null);

    /// <summary>The hum of the city under everything, everywhere in the scene.</summary>
    private static void AddAmbience(Scene scene)
    {
        var source = new SceneObject("City ambience", scene: scene).AddComponent<AudioSource>();
        source.Clip = SoundEffects.Of(scene.Runtime).CityAmbience;
        source.Loop = true;
        source.Volume = AmbienceVolume;
        source.PlayOnAwake = true;
    }

    /// <summary>
    /// A null story leaves out the story steps, opens the warehouse job at once and asks for a
    /// free-roam start. Delivery quests and the tutorial depend on the name instead, so a City
    /// built with a null story would still get them.
    /// </summary>
    private static void Build(Scene scene, CityPlan plan, string name, float fogEnd, StoryContent? story)
    {
        // Registered before the other steps so that whatever they create can ask the scene for the
        // plan.
        scene.AddService(plan);
        var managers = GameScenes.AddManagers(scene);
        if (story != null)
            StoryPlaces.Add(scene, story);
        // Fetched whether or not there is a story, because the street meeting and the pavement
        // talk take it in both scenes.
        var cutscenes = scene.Runtime.Scenes.Persistent.GetRequiredService<CutsceneContent>();
        managers.Ui.ConsentPoliciesPanel = ConsentPanel.Build();
        managers.Ui.AdTimerBlock = AdTimerView.Build();
        managers.Ui.LoadingPanel = LoadingPanel.Build();
        managers.Ui.MainPanel = MainPanelView.Build();
        managers.Ui.DialogueUI = DialogueView.Build();
        new SceneObject(nameof(DialogueSystemController), scene: scene).AddComponent<DialogueSystemController>();
        // The window goes under the main panel's parent, so MainPanel has to be assigned before
        // this. The same window then serves as both the dialogue UI and its holder.
        var (dialogueWindow, portraits) = DialogueWindowView.Build(managers.Ui.MainPanel.SceneObject.Parent!, scene.Runtime.Scenes.Persistent.GetRequiredService<GameContent>().Characters.All);
        managers.Ui.InteractableDialogueUI = dialogueWindow;
        managers.Ui.InteractableDialogueHolder = dialogueWindow.SceneObject;
        managers.Ui.InterfaceModels = portraits;
        managers.Ui.PausePanel = PausePanelView.Build();
        managers.Ui.SettingsPanel = SettingsPanelView.Build();
        new SceneObject(nameof(PauseInput), scene: scene).AddComponent<PauseInput>();
        MapView.Add(managers.Ui.MainPanel, plan);
        new SceneObject(nameof(GpsNavigator), scene: scene).AddComponent<GpsNavigator>();
        scene.AddService<IRoadLanes>(new RoadLanes(scene));
        new SceneObject(nameof(AdsTimer), scene: scene).AddComponent<AdsTimer>().ActivateOnStart = true;
        // Despite its name this is the scene manager, used here to report loading progress. The
        // fractions are fixed marks rather than measurements, so a step added between two of them
        // needs no change, but the values should keep rising to 1.
        var progress = scene.Runtime.Scenes;
        progress.ReportBuildProgress(0.1f);
        // CityBuilder merges the static meshes under root before it returns, so anything put under
        // root from here on is not part of those batches. CityNight runs a batching pass of its
        // own for its lights.
        var root = CityBuilder.Build(scene, plan, name);
        progress.ReportBuildProgress(0.55f);
        var traffic = CityTraffic.Add(scene, plan, root, fogEnd);
        CityWalkableArea.Add(scene, plan);
        // Traffic has to come first: the crowd takes its viewer from it and adds each pedestrian
        // to its obstacles.
        var crowd = CityCrowd.Add(scene, plan, traffic);
        // Inactive children are searched too, so the button is found even while the panel is
        // hidden. It receives the same holder object that CityCrowd switched on or off from the
        // player's setting.
        if (managers.Ui.SettingsPanel?.GetComponentInChildren<DisableWalkersButton>(includeInactive: true) is { } crowdSwitch)
            crowdSwitch.Holder = crowd.SceneObject;
        if (scene.Runtime.Options.DeveloperMode)
            DevToolsView.Add(scene, plan, managers.Ui);
        TaxiClientSpawner.Add(scene);
        progress.ReportBuildProgress(0.7f);
        // The returned object holds the place markers; the job and quest builders below take it,
        // and the car's start point is looked up in it.
        var places = PlaceMarkers.AddPlaces(root, plan);
        GasStationBuilder.Add(places, plan);
        MineFieldBuilder.Add(places, plan);
        StreetProps.Add(root, plan);
        CityLife.Add(root, plan);
        var content = scene.Runtime.Scenes.Persistent.GetRequiredService<GameContent>();
        TaxiJob.Add(scene, places, plan, content);
        CarShopLot.Add(places, plan, content);
        var warehouse = WarehouseJob.Add(scene, places, plan, content, managers.Ui.MainPanel);
        // The story opens the job; where there is no story, it is open from the start.
        warehouse.WorkAvailableRequirement = story?.WorkRequirement(SideJob.Warehouse);
        if (name == SceneNames.City)
        {
            DeliveryQuestsBuilder.Add(places, plan, scene.Runtime.Scenes.Persistent.GetRequiredService<CityQuests>(), cutscenes);
            TutorialBuilder.Add(root, plan, scene.Runtime.Scenes.Persistent.GetRequiredService<TutorialPlan>(), places, managers.Ui.MainPanel);
        }
        // The marker is found by the place's id. With no car start in the plan this stays null,
        // and the car step below falls back to the world origin.
        managers.World.CarStartPoint = plan.Places.FirstOrDefault(place => place.Kind == PlaceKind.CarStart) is { } start ? places.FindChild(start.Id) : null;
        managers.Locations.LocationsHolder = PlaceMarkers.AddLocations(root, plan);
        var lighting = Lighting.Of(scene);
        lighting.SunDirection = new Vector3(-0.4f, -1f, -0.55f);
        // Light bounced off the streets brightens the shaded sides of the towers.
        lighting.GroundColor = new Color(168, 158, 142, 255);
        lighting.AmbientIntensity = 0.75f;
        lighting.SunIntensity = 0.8f;
        lighting.FogColor = new Color(188, 206, 226, 255);
        // Fog begins at a quarter of its end distance: 560 gives 140 in the City, 900 gives 225 in
        // the open world.
        lighting.FogStart = fogEnd * 0.25f;
        lighting.FogEnd = fogEnd;
        lighting.Sky = new SkyLook();
        // When there is a drawer, this gives the same Lighting object to a DayCycle, so the
        // daytime values are all set before the call.
        CityNight.Add(root, plan, lighting);
        progress.ReportBuildProgress(0.8f);
        // Needs the start point assigned above. The distance passed lies 50 beyond the end of the
        // fog, 610 in the City and 950 in the open world, so it follows any change to fogEnd.
        PlayerCarScene.Add(scene, fogEnd + 50f, managers.World.CarStartPoint?.Transform.Position ?? Vector3.Zero, freeRoamStart: story == null);
        // One ordered list feeds both the stage and the panel, so the two agree on which car comes
        // at which position.
        var cars = ShopCars.InDisplayOrder(content);
        var showroom = ShowroomView.Build(ShowroomStage.AddToGameScene(scene, cars), cars);
        managers.Ui.CarShowroomPanel = showroom;
        // After the camera rigs, which the cutscenes fly.
        StreetMeetingScene.Add(scene, plan, cutscenes);
        PavementTalkScene.Add(scene, plan, cutscenes);
        if (story != null)
        {
            // Takes the showroom panel, so it cannot move above the lines that build it.
            StoryWorld.Add(scene, plan, content, cutscenes, showroom);
            StoryScene.Add(scene, story);
        }
        AddAmbience(scene);
        // Kept near the end so that buttons in the panels, showroom and story built above already
        // exist; put new panels before this call.
        ButtonSound.AddToAll(scene);
        progress.ReportBuildProgress(1f);
    }
}
