using Curbside.Game.Core.Scenes;
using Curbside.Game.UI;

namespace Curbside.Game.Content;

/// <summary>The managers <see cref="GameScenes.AddMenuManagers"/> put into the menu scene.</summary>
public sealed record MenuSceneManagers(MenuManager Menu, UiManager Ui);
