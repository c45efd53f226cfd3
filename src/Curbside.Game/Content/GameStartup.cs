using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Surfaces;
using Curbside.Engine.Storage;
using Curbside.Game.Content.City.Places;
using Curbside.Game.Content.Quests;
using Curbside.Game.Content.Story;
using Curbside.Game.Content.Tutorial;
using Curbside.Game.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes;
using Curbside.Game.Localisation;
using Curbside.Game.Services;
using Curbside.Game.Story.Data;

namespace Curbside.Game.Content;

/// <summary>What every run of the game does before its first scene: check the settings, load the records, register the scenes, start the app-wide services and the sound.</summary>
public static class GameStartup
{
    /// <summary>Throws <see cref="ContentException"/> naming the file and field when a record or places file is broken.</summary>
    public static void Prepare(Runtime runtime)
    {
        // Only a window draws surfaces; the atlas is painted off the main thread meanwhile.
        if (runtime.Drawer is RaylibFrameDrawer drawer)
            drawer.UseSurfaces(Task.Run(() => SurfaceTextures.Generate(SurfaceTextures.GameSeed)));
        PlayerData.CheckSavedValues(runtime.Log);
        ChosenLanguage.Check(runtime.Preferences, runtime.Log);
        var content = ContentLoader.Load(ContentPaths.Root);
        runtime.Scenes.Persistent.AddService(content);
        runtime.Scenes.Persistent.AddService(ContentLoader.LoadLinks(ContentPaths.Root));
        var textKeys = LocalizationFile.Read(LocalizationManager.TablePath, runtime.Log).LocalizationItems.Select(item => item.Name).ToHashSet(StringComparer.Ordinal);
        var cutscenes = CutsceneContent.Load(ContentPaths.Root, textKeys, content.Characters);
        runtime.Scenes.Persistent.AddService(cutscenes);
        var city = StoryCityNames.Of(PlacesFile.Load(PlacesFile.CityPath), content);
        runtime.Scenes.Persistent.AddService(StoryContent.Load(ContentPaths.Root, content, cutscenes, textKeys, city));
        runtime.Scenes.Persistent.AddService(CityQuestsFile.Load(CityQuestsFile.CityPath, content, cutscenes, textKeys, city.Places));
        runtime.Scenes.Persistent.AddService(TutorialFile.Load(TutorialFile.CityPath, content, textKeys, city.Places));
        SceneList.RegisterAll(runtime.Scenes, content);
        AppServices.Create(runtime);
        GameSounds.AddAudioManager(runtime);
        DisplaySettingsView.Build(runtime.Scenes.Persistent);
        LoadingPanel.BuildLasting(runtime.Scenes.Persistent);
        SaveProblemNoticeView.Build(runtime.Scenes.Persistent);
    }
}
