using Curbside.Game.Core.Activities;
using Curbside.Game.Core.Locations;
using Curbside.Game.Core.Scenes;
using Curbside.Game.UI;

namespace Curbside.Game.Content;

/// <summary>The managers <see cref="GameScenes.AddManagers"/> put into a game scene.</summary>
public sealed record GameSceneManagers(
    GameManager Game,
    WorldManager World,
    CityActivitiesOverseer Overseer,
    LocationManager Locations,
    UiManager Ui);
