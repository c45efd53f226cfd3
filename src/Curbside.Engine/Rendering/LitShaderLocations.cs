/*
 * Feeds the lit shader from the CPU side. Construction looks up each uniform's location by name
 * once, so the setters only upload values to stored locations. SetFrame and SetAtlas carry what
 * many draws share, while SetPose, SetBaseColor, SetEmissive, SetUnlit and SetSurfaces carry what
 * can differ between draws. Uploads go to whichever shader is enabled, so the shader given to the
 * constructor must be enabled first. A uniform keeps its last value until it is set again, so a
 * value left unset for one draw carries over from the draw before.
 */
using System.Numerics;
using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>Where the lit shader's uniforms live, and how a frame's lighting and each draw's values reach them.</summary>
internal readonly unsafe struct LitShaderLocations(Shader shader)
{
    /// <summary>
    /// Each name must match the shader source exactly. A name the linked shader doesn't have gives
    /// -1, and OpenGL ignores uploads to that location without an error.
    /// </summary>
    private readonly int _mvp = Raylib.GetShaderLocation(shader, "mvp");
    private readonly int _model = Raylib.GetShaderLocation(shader, "matModel");
    private readonly int _normal = Raylib.GetShaderLocation(shader, "matNormal");
    private readonly int _baseColor = Raylib.GetShaderLocation(shader, "colDiffuse");
    private readonly int _emissive = Raylib.GetShaderLocation(shader, "emissive");
    private readonly int _unlit = Raylib.GetShaderLocation(shader, "unlit");
    private readonly int _sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
    private readonly int _sunColor = Raylib.GetShaderLocation(shader, "sunColor");
    private readonly int _skyColor = Raylib.GetShaderLocation(shader, "skyColor");
    private readonly int _groundColor = Raylib.GetShaderLocation(shader, "groundColor");
    private readonly int _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
    private readonly int _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
    private readonly int _cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
    private readonly int _viewProjection = Raylib.GetShaderLocation(shader, "viewProjection");
    private readonly int _time = Raylib.GetShaderLocation(shader, "time");
    private readonly int _surfaces = Raylib.GetShaderLocation(shader, "surfaces");
    private readonly int _tiles = Raylib.GetShaderLocation(shader, "tiles");
    private readonly int _texel = Raylib.GetShaderLocation(shader, "texel");
    private readonly int _atlas = Raylib.GetShaderLocation(shader, "atlas");

    /// <summary>
    /// Maps each 0 to 255 channel to 0 to 1, so 128 becomes about 0.502. Alpha is dropped;
    /// SetBaseColor adds it back itself.
    /// </summary>
    public static Vector3 ToVector(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f);

    /// <summary>Sets the frame's light; the shader must be enabled.</summary>
    public void SetFrame(Lighting lighting, Vector3 cameraPosition, Matrix4x4 viewProjection, float time)
    {
        Rlgl.SetUniformMatrix(_viewProjection, Matrix4x4.Transpose(viewProjection));
        Rlgl.SetUniform(_time, &time, (int)ShaderUniformDataType.Float, 1);
        Set(_sunDirection, lighting.SunDirection);
        // Intensity is multiplied in here, so the shader gets one ready colour whose channels may
        // exceed 1. Sky and ground share the ambient intensity, and fog is sent unscaled.
        Set(_sunColor, ToVector(lighting.SunColor) * lighting.SunIntensity);
        Set(_skyColor, ToVector(lighting.SkyColor) * lighting.AmbientIntensity);
        Set(_groundColor, ToVector(lighting.GroundColor) * lighting.AmbientIntensity);
        Set(_fogColor, ToVector(lighting.FogColor));
        // Writes the same uniform as SetFog, so a fog range set separately lasts only until the
        // next SetFrame.
        SetFog(lighting.FogStart, lighting.FogEnd);
        Set(_cameraPosition, cameraPosition);
    }

    public void SetFog(float start, float end)
    {
        var fog = new Vector2(start, end);
        Rlgl.SetUniform(_fogRange, &fog, (int)ShaderUniformDataType.Vec2, 1);
    }

    /// <summary>The atlas's tile table and texel size; its texture is bound to slot 0.</summary>
    public void SetAtlas(SurfaceAtlas atlas)
    {
        // The stack table lives only until this method returns, which is enough because OpenGL
        // copies uniform data during the call.
        var table = stackalloc Vector4[SurfaceAtlas.Slots];
        for (var i = 0; i < SurfaceAtlas.Slots; i++)
        {
            // The whole array is uploaded, so slots past the atlas's last tile get a plain
            // default, repeat 1 and projected, instead of leftover values.
            var tile = i < atlas.Tiles.Count ? atlas.Tiles[i] : new SurfaceTile(1f, SurfaceMapping.Projected);
            // Z holds the repeat and W the mapping as a number; X and Y stay zero. The floor of
            // 0.001 keeps a zero or negative repeat from reaching the shader.
            table[i] = new Vector4(0f, 0f, MathF.Max(tile.Repeat, 1e-3f), (float)tile.Mapping);
        }
        Rlgl.SetUniform(_tiles, table, (int)ShaderUniformDataType.Vec4, SurfaceAtlas.Slots);
        var texel = 1f / atlas.Size;
        Rlgl.SetUniform(_texel, &texel, (int)ShaderUniformDataType.Float, 1);
        // A sampler uniform takes the number of a texture slot, not a texture id, and takes it as
        // an integer.
        var slot = 0;
        Rlgl.SetUniform(_atlas, &slot, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>0 for a plain material, 1 for a textured one before the atlas is in, 2 with it.</summary>
    public void SetSurfaces(float surfaces) => Rlgl.SetUniform(_surfaces, &surfaces, (int)ShaderUniformDataType.Float, 1);

    /// <summary>
    /// Sets one draw's pose. Matrices are given in System.Numerics row-vector form; raylib wants
    /// the column-vector form, which is the transpose, and for normals the inverse's transpose.
    /// </summary>
    public void SetPose(Matrix4x4 model, Matrix4x4 viewProjection)
    {
        // In row-vector form the model comes first, so the product applies model and then view and
        // projection. Swapping the factors would break the pose.
        Rlgl.SetUniformMatrix(_mvp, Matrix4x4.Transpose(model * viewProjection));
        Rlgl.SetUniformMatrix(_model, Matrix4x4.Transpose(model));
        // The normal matrix is the inverse's transpose, and the upload form transposes it again.
        // The two cancel, so the plain inverse is sent. A model with no inverse, such as one
        // scaled to zero on an axis, falls back to identity.
        Rlgl.SetUniformMatrix(_normal, Matrix4x4.Invert(model, out var inverse) ? inverse : Matrix4x4.Identity);
    }

    public void SetBaseColor(Color color)
    {
        var value = new Vector4(ToVector(color), color.A / 255f);
        Rlgl.SetUniform(_baseColor, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>
    /// Takes the vector as is, so a Color has to go through ToVector first.
    /// </summary>
    public void SetEmissive(Vector3 emissive) => Set(_emissive, emissive);

    public void SetUnlit(float unlit) => Rlgl.SetUniform(_unlit, &unlit, (int)ShaderUniformDataType.Float, 1);

    private static void Set(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
}
