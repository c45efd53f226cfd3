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
    private readonly FrameTimeReadout _readout = new();
    private Raylib_cs.Material _material;
    private LitShaderLocations _locations;
    private bool _loaded;
    private string? _screenshotPath;
    private Vector3 _lastEmissive;
    private float _lastUnlit;

    /// <summary>Meshes drawn in the last frame, after culling.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The screenshot being written, if one was taken; true once saved.</summary>
    public Task<bool>? Screenshot { get; private set; }

    /// <summary>Saves the next drawn frame, UI included, to a PNG file.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    public void Draw(Runtime runtime)
    {
        if (!_loaded)
            Load(runtime.Log);
        var frame = runtime.Clock.FrameCount;
        var registry = RenderRegistry.Of(runtime);
        var camera = registry.ActiveCamera;
        var lighting = Lighting.Of(runtime.Scenes.Active);

        Raylib.BeginDrawing();
        Raylib.ClearBackground(camera?.ClearColor ?? lighting.FogColor);
        DrawCalls = 0;
        if (camera != null)
            DrawWorld(registry, camera, lighting, frame);
        UiPainter.DrawScreen(runtime);
        if (runtime.Options.DeveloperMode)
            _readout.Draw(runtime.Clock.UnscaledDeltaTime, DrawCalls);
        if (_screenshotPath != null)
        {
            Rlgl.DrawRenderBatchActive();
            Screenshot = ScreenCapture.Save(_screenshotPath, runtime.Log);
            _screenshotPath = null;
        }
        Raylib.EndDrawing();

        if (frame % IdleFramesBeforeFree == 0)
            _meshes.FreeIdle(frame, IdleFramesBeforeFree);
    }

    public void Dispose()
    {
        Screenshot?.Wait();
        _meshes.Dispose();
        if (_loaded)
            Raylib.UnloadMaterial(_material);
        _loaded = false;
    }

    private void Load(Log log)
    {
        _material = Raylib.LoadMaterialDefault();
        var shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        if (shader.Id == Rlgl.GetShaderIdDefault())
            log.Error("The lit shader did not compile; drawing unlit with raylib's default shader.");
        _material.Shader = shader;
        _locations = new LitShaderLocations(shader);
        _lastEmissive = new Vector3(-1f);
        _lastUnlit = -1f;
        _loaded = true;
    }

    private void DrawWorld(RenderRegistry registry, Camera camera, Lighting lighting, int frame)
    {
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        var frustum = new Frustum(view * projection);

        // raylib's matrices are column-major maths on the same memory, hence the transposes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();

        _locations.SetFrame(_material.Shader, lighting, camera.Transform.Position);
        var renderers = registry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.ShouldDraw)
                continue;
            if (frustum.Intersects(renderer.WorldBounds))
                DrawRenderer(renderer, frame);
            else
                _meshes.KeepAlive(renderer.Mesh!, frame);
        }

        Raylib.EndMode3D();
    }

    private void DrawRenderer(MeshRenderer renderer, int frame)
    {
        var material = renderer.Material;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = material.BaseColor;
        var emissive = LitShaderLocations.ToVector(material.Emissive);
        if (emissive != _lastEmissive)
        {
            Raylib.SetShaderValue(_material.Shader, _locations.Emissive, emissive, ShaderUniformDataType.Vec3);
            _lastEmissive = emissive;
        }
        var unlit = material.Unlit ? 1f : 0f;
        if (unlit != _lastUnlit)
        {
            Raylib.SetShaderValue(_material.Shader, _locations.Unlit, unlit, ShaderUniformDataType.Float);
            _lastUnlit = unlit;
        }

        var world = Matrix4x4.Transpose(renderer.Transform.WorldMatrix);
        foreach (var part in _meshes.Get(renderer.Mesh!, frame))
        {
            Raylib.DrawMesh(part, _material, world);
            DrawCalls++;
        }
    }
}
