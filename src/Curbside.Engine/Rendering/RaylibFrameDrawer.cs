using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>
/// Draws each frame in the window: clears to the sky, draws every visible renderer in view with
/// the lit shader from the active camera, then the screen UI and, in developer mode, the frame
/// time. Plain meshes are uploaded on first use. Window host only.
/// </summary>
public sealed unsafe class RaylibFrameDrawer : IFrameDrawer, IDisposable
{
    /// <summary>GPU copies not drawn for this many frames are freed (unloaded scenes, destroyed objects).</summary>
    private const int IdleFramesBeforeFree = 300;

    private readonly GpuMeshCache _meshes = new();
    private readonly PictureTargets _pictures;
    private readonly FrameTimeReadout _readout = new();
    private Shader _shader;
    private LitShaderLocations _locations;
    private bool _loaded;
    private string? _screenshotPath;
    private Runtime? _runtime;
    private bool _freeAfterSceneLoad;
    private TaskCompletionSource<bool>? _screenshotDone;
    private Color _lastBaseColor;
    private Vector3 _lastEmissive;
    private float _lastUnlit;

    public RaylibFrameDrawer() => _pictures = new PictureTargets(_meshes);

    /// <summary>Meshes drawn in the last frame, after culling.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The screenshot being written, if one was taken; true once saved.</summary>
    public Task<bool>? Screenshot { get; private set; }

    /// <summary>Saves the next drawn frame, UI included, to a PNG file; the task ends true once it is written.</summary>
    public Task<bool> RequestScreenshot(string path)
    {
        _screenshotPath = path;
        _screenshotDone = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        return _screenshotDone.Task;
    }

    public void Draw(Runtime runtime)
    {
        if (!_loaded)
            Load(runtime);
        var frame = runtime.Clock.FrameCount;
        var registry = RenderRegistry.Of(runtime);
        var camera = registry.ActiveCamera;
        var lighting = Lighting.Of(runtime.Scenes.Active);

        DrawCalls = 0;
        _pictures.FreeGone(registry);
        var pictures = registry.Pictures;
        for (var i = 0; camera != null && i < pictures.Count; i++)
        {
            var picture = pictures[i];
            if (!_pictures.Begin(picture, lighting, frame))
                continue;
            var viewProjection = picture.ViewProjectionMatrix;
            DrawWorld(registry, viewProjection, viewProjection, picture.Transform.Position, lighting, frame);
            PictureTargets.End();
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(camera?.ClearColor ?? lighting.FogColor);
        if (camera != null)
        {
            DrawWorld(registry, camera.ViewProjectionMatrix, CullingVolume(camera, lighting), camera.Transform.Position, lighting, frame);
            DrawCalls += _pictures.DrawSurfaces(registry, camera.ViewProjectionMatrix, frame);
        }
        UiPainter.DrawScreen(runtime);
        if (runtime.Options.DeveloperMode)
            _readout.Draw(runtime.Clock.UnscaledDeltaTime, DrawCalls);
        if (_screenshotPath != null)
        {
            Rlgl.DrawRenderBatchActive();
            Screenshot = ScreenCapture.Save(_screenshotPath, runtime.Log);
            var done = _screenshotDone;
            Screenshot.ContinueWith(saved => done?.TrySetResult(saved.Result), TaskScheduler.Default);
            _screenshotPath = null;
        }
        Raylib.EndDrawing();

        if (_freeAfterSceneLoad)
            _meshes.FreeIdle(frame, 0);
        else if (frame % IdleFramesBeforeFree == 0)
            _meshes.FreeIdle(frame, IdleFramesBeforeFree);
        _freeAfterSceneLoad = false;
    }

    public void DrawBuildProgress(Runtime runtime)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        UiPainter.DrawScreen(runtime);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Screenshot?.Wait();
        _pictures.Dispose();
        _meshes.Dispose();
        if (_runtime != null)
            _runtime.Scenes.SceneLoaded -= OnSceneLoaded;
        if (_loaded)
            Raylib.UnloadShader(_shader);
        _loaded = false;
    }

    private void Load(Runtime runtime)
    {
        _shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        if (_shader.Id == Rlgl.GetShaderIdDefault())
            runtime.Log.Error("The lit shader did not compile; surfaces will draw wrongly.");
        _locations = new LitShaderLocations(_shader);
        _runtime = runtime;
        runtime.Scenes.SceneLoaded += OnSceneLoaded;
        _loaded = true;
    }

    /// <summary>After a scene change, the first frame drawn frees every mesh it did not need: the old scene's.</summary>
    private void OnSceneLoaded(Scene scene) => _freeAfterSceneLoad = true;

    /// <summary>
    /// Draws straight through rlgl with the shader bound once for the whole pass: raylib's own
    /// mesh drawing rebinds the shader and textures on every call, which software GL pays dearly for.
    /// </summary>
    private void DrawWorld(RenderRegistry registry, Matrix4x4 viewProjection, Matrix4x4 cullingVolume, Vector3 eye, Lighting lighting, int frame)
    {
        var frustum = new Frustum(cullingVolume);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableShader(_shader.Id);
        _locations.SetFrame(lighting, eye);
        ResetMaterial();

        var renderers = registry.Renderers;
        foreach (var first in (ReadOnlySpan<bool>)[true, false])
        {
            for (var i = 0; i < renderers.Count; i++)
            {
                var renderer = renderers[i];
                if (renderer.DrawsFirst != first || !renderer.ShouldDraw || renderer.Material.Picture != null)
                    continue;
                if (frustum.Intersects(renderer.WorldBounds))
                    DrawRenderer(renderer, viewProjection, frame);
                else
                    _meshes.KeepAlive(renderer.Mesh!, frame);
            }
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
    }

    /// <summary>
    /// The camera's view volume; when the sky is the fog colour, cut off where fog hides
    /// everything, since what lies beyond would draw as sky anyway.
    /// </summary>
    internal static Matrix4x4 CullingVolume(Camera camera, Lighting lighting) =>
        camera.ClearColor == null && lighting.FogEnd > camera.NearClip && lighting.FogEnd < camera.FarClip
            ? camera.ViewProjectionTo(lighting.FogEnd)
            : camera.ViewProjectionMatrix;

    /// <summary>Raylib's colour has only the boxing equality; this one allocates nothing.</summary>
    private static bool SameColor(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private void ResetMaterial()
    {
        _lastBaseColor = Color.White;
        _lastEmissive = Vector3.Zero;
        _lastUnlit = 0f;
        _locations.SetBaseColor(_lastBaseColor);
        _locations.SetEmissive(_lastEmissive);
        _locations.SetUnlit(_lastUnlit);
    }

    private void DrawRenderer(MeshRenderer renderer, Matrix4x4 viewProjection, int frame)
    {
        var material = renderer.Material;
        if (!SameColor(material.BaseColor, _lastBaseColor))
        {
            _lastBaseColor = material.BaseColor;
            _locations.SetBaseColor(_lastBaseColor);
        }
        var emissive = LitShaderLocations.ToVector(material.Emissive);
        if (emissive != _lastEmissive)
        {
            _lastEmissive = emissive;
            _locations.SetEmissive(emissive);
        }
        var unlit = material.Unlit ? 1f : 0f;
        if (unlit != _lastUnlit)
        {
            _lastUnlit = unlit;
            _locations.SetUnlit(unlit);
        }

        _locations.SetPose(renderer.Transform.WorldMatrix, viewProjection);
        foreach (var part in _meshes.Get(renderer.Mesh!, frame))
        {
            Rlgl.EnableVertexArray(part.VaoId);
            Rlgl.DrawVertexArrayElements(0, part.TriangleCount * 3, null);
            DrawCalls++;
        }
    }
}
