using System.Numerics;
using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>Where the lit shader's own uniforms live, and how a frame's lighting is handed to them.</summary>
internal readonly struct LitShaderLocations(Shader shader)
{
    public int Emissive { get; } = Raylib.GetShaderLocation(shader, "emissive");
    public int Unlit { get; } = Raylib.GetShaderLocation(shader, "unlit");
    private int SunDirection { get; } = Raylib.GetShaderLocation(shader, "sunDirection");
    private int SunColor { get; } = Raylib.GetShaderLocation(shader, "sunColor");
    private int SkyColor { get; } = Raylib.GetShaderLocation(shader, "skyColor");
    private int GroundColor { get; } = Raylib.GetShaderLocation(shader, "groundColor");
    private int FogColor { get; } = Raylib.GetShaderLocation(shader, "fogColor");
    private int FogRange { get; } = Raylib.GetShaderLocation(shader, "fogRange");
    private int CameraPosition { get; } = Raylib.GetShaderLocation(shader, "cameraPosition");

    public static Vector3 ToVector(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f);

    public void SetFrame(Shader shader, Lighting lighting, Vector3 cameraPosition)
    {
        Raylib.SetShaderValue(shader, SunDirection, lighting.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, SunColor, ToVector(lighting.SunColor) * lighting.SunIntensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, SkyColor, ToVector(lighting.SkyColor) * lighting.AmbientIntensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, GroundColor, ToVector(lighting.GroundColor) * lighting.AmbientIntensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, FogColor, ToVector(lighting.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, FogRange, new Vector2(lighting.FogStart, lighting.FogEnd), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, CameraPosition, cameraPosition, ShaderUniformDataType.Vec3);
    }
}
