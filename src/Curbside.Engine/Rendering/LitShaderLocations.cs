using System.Numerics;
using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>Where the lit shader's uniforms live, and how a frame's lighting and each draw's values reach them.</summary>
internal readonly unsafe struct LitShaderLocations(Shader shader)
{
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

    public static Vector3 ToVector(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f);

    /// <summary>Sets the frame's light; the shader must be enabled.</summary>
    public void SetFrame(Lighting lighting, Vector3 cameraPosition)
    {
        Set(_sunDirection, lighting.SunDirection);
        Set(_sunColor, ToVector(lighting.SunColor) * lighting.SunIntensity);
        Set(_skyColor, ToVector(lighting.SkyColor) * lighting.AmbientIntensity);
        Set(_groundColor, ToVector(lighting.GroundColor) * lighting.AmbientIntensity);
        Set(_fogColor, ToVector(lighting.FogColor));
        var fog = new Vector2(lighting.FogStart, lighting.FogEnd);
        Rlgl.SetUniform(_fogRange, &fog, (int)ShaderUniformDataType.Vec2, 1);
        Set(_cameraPosition, cameraPosition);
    }

    /// <summary>
    /// Sets one draw's pose. Matrices are given in System.Numerics row-vector form; raylib wants
    /// the column-vector form, which is the transpose, and for normals the inverse's transpose.
    /// </summary>
    public void SetPose(Matrix4x4 model, Matrix4x4 viewProjection)
    {
        Rlgl.SetUniformMatrix(_mvp, Matrix4x4.Transpose(model * viewProjection));
        Rlgl.SetUniformMatrix(_model, Matrix4x4.Transpose(model));
        Rlgl.SetUniformMatrix(_normal, Matrix4x4.Invert(model, out var inverse) ? inverse : Matrix4x4.Identity);
    }

    public void SetBaseColor(Color color)
    {
        var value = new Vector4(ToVector(color), color.A / 255f);
        Rlgl.SetUniform(_baseColor, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void SetEmissive(Vector3 emissive) => Set(_emissive, emissive);

    public void SetUnlit(float unlit) => Rlgl.SetUniform(_unlit, &unlit, (int)ShaderUniformDataType.Float, 1);

    private static void Set(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
}
