namespace Curbside.Engine.Core;

/// <summary>A scene the game can load: its name, its build index and the code that builds it.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build);
