using Curbside.Engine.Core;
using Raylib_cs;

namespace Curbside.Game.Cutscenes;

/// <summary>Developer key: plays its cutscene on a key press, in developer mode (--dev) only, while that cutscene is not already playing.</summary>
public sealed class CutsceneHotKey : Component
{
    public KeyboardKey Key { get; set; } = KeyboardKey.F6;

    public CutscenePlayer? Cutscene { get; set; }

    protected override void OnFrame()
    {
        var runtime = Runtime;
        if (runtime.Options.DeveloperMode && runtime.Input.GetKeyDown(Key) && Cutscene is { IsActive: false } cutscene)
            cutscene.Play();
    }
}
