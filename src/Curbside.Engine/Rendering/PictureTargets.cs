using System.Numerics;
using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>
/// The pictures of the enabled <see cref="PictureCamera"/>s: a render target each, drawn before the
/// screen when its turn comes, and the surfaces that show them, drawn after the lit world with
/// raylib's plain textured shader. A target whose camera has gone is freed. Window host only.
/// </summary>
internal sealed unsafe class PictureTargets(GpuMeshCache meshes) : IDisposable
{
    private readonly Dictionary<PictureCamera, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<PictureCamera> _gone = [];

    /// <summary>
    /// Starts drawing a camera's picture if its turn has come (or it has none yet): the world drawn
    /// until <see cref="End"/> goes into the picture. False when the picture stays as it is.
    /// </summary>
    public bool Begin(PictureCamera camera, Lighting lighting, int frame)
    {
        var fresh = !_targets.TryGetValue(camera, out var target);
        if (!fresh && frame % Math.Max(1, camera.FrameInterval) != 0)
            return false;
        if (fresh)
        {
            target = Raylib.LoadRenderTexture(Math.Max(1, camera.Width), Math.Max(1, camera.Height));
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            _targets.Add(camera, target);
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(lighting.FogColor);
        return true;
    }

    public static void End() => Raylib.EndTextureMode();

    /// <summary>Draws the renderers that show a picture; returns how many draws that took.</summary>
    public int DrawSurfaces(RenderRegistry registry, Matrix4x4 viewProjection, int frame)
    {
        var draws = 0;
        var renderers = registry.Renderers;
        var shader = Rlgl.GetShaderIdDefault();
        var locations = Rlgl.GetShaderLocsDefault();
        var started = false;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Material.Picture is not { } camera || !renderer.ShouldDraw || !_targets.TryGetValue(camera, out var target))
                continue;
            if (!started)
            {
                Rlgl.EnableDepthTest();
                Rlgl.EnableShader(shader);
                var white = Vector4.One;
                Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
                Rlgl.ActiveTextureSlot(0);
                started = true;
            }
            Rlgl.EnableTexture(target.Texture.Id);
            Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Transpose(renderer.Transform.WorldMatrix * viewProjection));
            foreach (var part in meshes.Get(renderer.Mesh!, frame))
            {
                Rlgl.EnableVertexArray(part.VaoId);
                Rlgl.DrawVertexArrayElements(0, part.TriangleCount * 3, null);
                draws++;
            }
        }
        if (started)
        {
            Rlgl.DisableTexture();
            Rlgl.DisableVertexArray();
            Rlgl.DisableShader();
            Rlgl.DisableDepthTest();
        }
        return draws;
    }

    public void Dispose()
    {
        foreach (var target in _targets.Values)
            Raylib.UnloadRenderTexture(target);
        _targets.Clear();
    }

    /// <summary>Frees the pictures of cameras no longer enabled.</summary>
    public void FreeGone(RenderRegistry registry)
    {
        foreach (var camera in _targets.Keys)
            if (!camera.IsActiveAndEnabled || !camera.IsAlive)
                _gone.Add(camera);
        foreach (var camera in _gone)
        {
            Raylib.UnloadRenderTexture(_targets[camera]);
            _targets.Remove(camera);
        }
        _gone.Clear();
    }
}
