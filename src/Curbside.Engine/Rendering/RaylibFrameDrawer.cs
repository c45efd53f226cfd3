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

    private const float TextureRangeSquared = LitShader.TextureRange * LitShader.TextureRange;

    private readonly GpuMeshCache _meshes = new();
    private readonly PictureTargets _pictures;
    private readonly FrameTimeReadout _readout = new();
    private Shader _plainShader;
    private Shader _texturedShader;
    private Shader _skyShader;
    private int _skyMvp;
    private LitShaderLocations _plain;
    private LitShaderLocations _textured;
    private LitShaderLocations _locations;
    private bool _loaded;
    private string? _screenshotPath;
    private Runtime? _runtime;
    private bool _freeAfterSceneLoad;
    private TaskCompletionSource<bool>? _screenshotDone;
    private Color _lastBaseColor;
    private Vector3 _lastEmissive;
    private float _lastUnlit;
    private float _lastSurfaces;
    private Task<SurfaceAtlas>? _surfaces;
    private Texture2D _atlas;
    private SurfaceAtlas? _atlasShown;
    private Mesh? _skyMesh;
    private (SkyLook Sky, Lighting Lighting, Vector3 Sun)? _skyBuiltFor;
    private readonly List<MeshRenderer> _overlays = [];
    private readonly NearFirstList _plainRenderers = new();
    private readonly NearFirstList _texturedRenderers = new();

    /// <summary>Made once the window's OpenGL context is current, which is when its renderer can be asked for.</summary>
    public RaylibFrameDrawer()
    {
        _pictures = new PictureTargets(_meshes);
        Renderer = GraphicsRenderer.CurrentName();
    }

    /// <summary>The OpenGL renderer that draws the window, as its driver names it; empty when unknown.</summary>
    public string Renderer { get; }

    /// <summary>Textured materials show the surface atlas once it is made; switched off they keep their plain colours, at the plain shader's cost.</summary>
    public bool SurfacesShown { get; set; } = true;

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

    /// <summary>
    /// Textured materials draw with this atlas once it is made (typically off the main thread at
    /// start-up); until then they draw their plain colours. A failed task keeps them plain.
    /// </summary>
    public void UseSurfaces(Task<SurfaceAtlas> atlas) => _surfaces = atlas;

    public void Draw(Runtime runtime)
    {
        if (!_loaded)
            Load(runtime);
        var frame = runtime.Clock.FrameCount;
        var registry = RenderRegistry.Of(runtime);
        var camera = registry.ActiveCamera;
        var lighting = Lighting.Of(runtime.Scenes.Active);
        var time = runtime.Clock.UnscaledTime;

        DrawCalls = 0;
        _pictures.FreeGone(registry);
        var pictures = registry.Pictures;
        for (var i = 0; camera != null && i < pictures.Count; i++)
        {
            var picture = pictures[i];
            if (!_pictures.Begin(picture, lighting, frame))
                continue;
            var pictureView = picture.ViewProjectionMatrix;
            DrawWorld(runtime, registry, new WorldView(pictureView, pictureView, picture.Transform.Position, picture.FarClip, Sky: true), lighting, frame, time);
            PictureTargets.End();
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(camera?.ClearColor ?? lighting.FogColor);
        if (camera != null)
        {
            var view = new WorldView(camera.ViewProjectionMatrix, CullingVolume(camera, lighting), camera.Transform.Position, camera.FarClip, camera.ClearColor == null);
            DrawWorld(runtime, registry, view, lighting, frame, time);
            DrawCalls += _pictures.DrawSurfaces(registry, view.ViewProjection, frame);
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
        _meshes.Dispose();
        if (_runtime != null)
            _runtime.Scenes.SceneLoaded -= OnSceneLoaded;
        if (_loaded)
        {
            Raylib.UnloadShader(_plainShader);
            Raylib.UnloadShader(_texturedShader);
            Raylib.UnloadShader(_skyShader);
        }
        if (_atlasShown != null)
            Raylib.UnloadTexture(_atlas);
        _atlasShown = null;
        _loaded = false;
    }

    private void Load(Runtime runtime)
    {
        _plainShader = Raylib.LoadShaderFromMemory(LitShader.Vertex(textured: false), LitShader.Fragment(textured: false));
        _texturedShader = Raylib.LoadShaderFromMemory(LitShader.Vertex(textured: true), LitShader.Fragment(textured: true));
        _skyShader = Raylib.LoadShaderFromMemory(SkyShader.Vertex, SkyShader.Fragment);
        if (_plainShader.Id == Rlgl.GetShaderIdDefault() || _texturedShader.Id == Rlgl.GetShaderIdDefault() || _skyShader.Id == Rlgl.GetShaderIdDefault())
            runtime.Log.Error("The lit shader did not compile; surfaces will draw wrongly.");
        _skyMvp = Raylib.GetShaderLocation(_skyShader, "mvp");
        _plain = new LitShaderLocations(_plainShader);
        _textured = new LitShaderLocations(_texturedShader);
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
    private void DrawWorld(Runtime runtime, RenderRegistry registry, WorldView view, Lighting lighting, int frame, float time)
    {
        var viewProjection = view.ViewProjection;
        var eye = view.Eye;
        var frustum = new Frustum(view.Culling);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        // Everything before the overlays is opaque: unblended, software GL never reads back what lies under a pixel.
        Rlgl.DisableColorBlend();
        var atlasReady = SurfacesShown && ShowAtlas(runtime.Log);
        Use(_plainShader, _plain, lighting, eye, viewProjection, time);

        _overlays.Clear();
        _plainRenderers.Clear();
        _texturedRenderers.Clear();
        var renderers = registry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            // Surfaces that show a picture are drawn after the world, with the picture.
            if (!renderer.ShouldDraw || renderer.Material.Picture != null)
                continue;
            if (!frustum.Intersects(renderer.WorldBounds))
            {
                _meshes.KeepAlive(renderer.Mesh!, frame);
                continue;
            }
            var distance = NearFirstList.DistanceSquared(renderer, eye);
            if (!renderer.InDrawRange(distance))
                _meshes.KeepAlive(renderer.Mesh!, frame);
            else if (renderer.Material.Overlay)
                _overlays.Add(renderer);
            else
            {
                // Past the textures' range a textured batch looks the same drawn plain, and costs no texture reads.
                if (renderer.Material.Textured && atlasReady && distance < TextureRangeSquared)
                    _texturedRenderers.Add(renderer, distance);
                else
                    _plainRenderers.Add(renderer, distance);
            }
        }

        _plainRenderers.Sort();
        for (var i = 0; i < _plainRenderers.Count; i++)
            DrawRenderer(_plainRenderers[i], viewProjection, frame, atlasReady);
        if (_texturedRenderers.Count > 0)
        {
            _texturedRenderers.Sort();
            Use(_texturedShader, _textured, lighting, eye, viewProjection, time);
            if (atlasReady)
            {
                Rlgl.ActiveTextureSlot(0);
                Rlgl.EnableTexture(_atlas.Id);
            }
            for (var i = 0; i < _texturedRenderers.Count; i++)
                DrawRenderer(_texturedRenderers[i], viewProjection, frame, atlasReady);
            if (atlasReady)
                Rlgl.DisableTexture();
            Use(_plainShader, _plain, lighting, eye, viewProjection, time);
        }

        if (lighting.Sky is { } sky && view.Sky)
            DrawSky(sky, lighting, view, frame);
        Rlgl.EnableColorBlend();

        if (_overlays.Count > 0)
        {
            // Overlays lie on what is already drawn: they blend, and hide nothing drawn after them.
            Rlgl.DisableDepthMask();
            foreach (var overlay in _overlays)
                DrawRenderer(overlay, viewProjection, frame, atlasReady);
            Rlgl.EnableDepthMask();
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
    }

    /// <summary>Binds one of the two shaders with the frame's light; what the last draws set in it is sent afresh.</summary>
    private void Use(Shader shader, LitShaderLocations locations, Lighting lighting, Vector3 eye, Matrix4x4 viewProjection, float time)
    {
        Rlgl.EnableShader(shader.Id);
        _locations = locations;
        _locations.SetFrame(lighting, eye, viewProjection, time);
        ResetMaterial();
    }

    /// <summary>Uploads the atlas the first frame after it is made; true while it can be drawn with.</summary>
    private bool ShowAtlas(Log log)
    {
        if (_atlasShown != null)
            return true;
        if (_surfaces is not { IsCompleted: true } made)
            return false;
        _surfaces = null;
        if (!made.IsCompletedSuccessfully)
        {
            log.Error($"The surface textures could not be made; surfaces keep their plain colours: {made.Exception?.GetBaseException().Message}");
            return false;
        }
        var atlas = made.Result;
        fixed (byte* pixels = atlas.Pixels)
        {
            var image = new Image { Data = pixels, Width = atlas.Size, Height = atlas.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _atlas = Raylib.LoadTextureFromImage(image);
        }
        // The nearest texel, no mip levels: one read a pixel and no level to work out, which software
        // GL feels in every frame; textures fade out before the distance where that would shimmer.
        Raylib.SetTextureFilter(_atlas, TextureFilter.Point);
        Rlgl.EnableShader(_texturedShader.Id);
        _textured.SetAtlas(atlas);
        _atlasShown = atlas;
        return true;
    }

    /// <summary>
    /// The sky after the solid world, so only the pixels nothing covers pay for it: the dome sits
    /// round the camera inside the far plane, unlit and unfogged, behind whatever was drawn.
    /// </summary>
    private void DrawSky(SkyLook sky, Lighting lighting, WorldView view, int frame)
    {
        if (_skyMesh == null || _skyBuiltFor is not { } built || built.Sky != sky || built.Lighting != lighting || built.Sun != lighting.SunDirection)
        {
            _skyMesh = SkyDome.Build(sky, lighting);
            _skyBuiltFor = (sky, lighting, lighting.SunDirection);
        }
        Rlgl.EnableShader(_skyShader.Id);
        Rlgl.DisableDepthMask();
        var model = Matrix4x4.CreateScale(view.FarClip * 0.8f) * Matrix4x4.CreateTranslation(view.Eye);
        Rlgl.SetUniformMatrix(_skyMvp, Matrix4x4.Transpose(model * view.ViewProjection));
        DrawParts(_skyMesh, frame);
        Rlgl.EnableDepthMask();
        Rlgl.EnableShader(_plainShader.Id);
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
        _lastSurfaces = 0f;
        _locations.SetBaseColor(_lastBaseColor);
        _locations.SetEmissive(_lastEmissive);
        _locations.SetUnlit(_lastUnlit);
        _locations.SetSurfaces(_lastSurfaces);
    }

    private void DrawRenderer(MeshRenderer renderer, Matrix4x4 viewProjection, int frame, bool atlasReady)
    {
        var material = renderer.Material;
        // A textured material's alphas name surfaces: opaque either way, sampled once the atlas is in.
        var surfaces = material.Textured ? atlasReady ? 2f : 1f : 0f;
        SetMaterial(material.BaseColor, LitShaderLocations.ToVector(material.Emissive), material.Unlit ? 1f : 0f, surfaces);
        DrawMesh(renderer.Mesh!, renderer.Transform.WorldMatrix, viewProjection, frame);
    }

    /// <summary>Sends only the material values that differ from the last draw's.</summary>
    private void SetMaterial(Color baseColor, Vector3 emissive, float unlit, float surfaces)
    {
        if (!SameColor(baseColor, _lastBaseColor))
        {
            _lastBaseColor = baseColor;
            _locations.SetBaseColor(baseColor);
        }
        if (emissive != _lastEmissive)
        {
            _lastEmissive = emissive;
            _locations.SetEmissive(emissive);
        }
        if (unlit != _lastUnlit)
        {
            _lastUnlit = unlit;
            _locations.SetUnlit(unlit);
        }
        if (surfaces != _lastSurfaces)
        {
            _lastSurfaces = surfaces;
            _locations.SetSurfaces(surfaces);
        }
    }

    private void DrawMesh(Mesh mesh, Matrix4x4 model, Matrix4x4 viewProjection, int frame)
    {
        _locations.SetPose(model, viewProjection);
        DrawParts(mesh, frame);
    }

    private void DrawParts(Mesh mesh, int frame)
    {
        foreach (var part in _meshes.Get(mesh, frame))
        {
            Rlgl.EnableVertexArray(part.VaoId);
            Rlgl.DrawVertexArrayElements(0, part.TriangleCount * 3, null);
            DrawCalls++;
        }
    }

    /// <summary>What one pass of the world is drawn for: the screen's camera or a picture camera.</summary>
    /// <param name="Culling">The volume whose insides are drawn; the view's own or one cut short by fog.</param>
    /// <param name="Sky">The sky dome goes behind the world; off when the camera clears to a colour of its own.</param>
    private readonly record struct WorldView(Matrix4x4 ViewProjection, Matrix4x4 Culling, Vector3 Eye, float FarClip, bool Sky);
}
