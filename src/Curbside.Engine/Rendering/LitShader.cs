namespace Curbside.Engine.Rendering;

/// <summary>
/// The game's one surface shader: Lambert sunlight, sky light from above blending to ground light
/// from below, linear distance fog, vertex colour times material colour plus emission. Every face
/// is flat, so the light is worked out per vertex for the same picture at a fraction of the pixel
/// work; the fog stays per pixel, as large ground faces would show a per-vertex fog's seams. The
/// attribute and matrix names are the ones raylib binds when drawing a mesh.
/// </summary>
internal static class LitShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;

        out vec3 worldPosition;
        out vec3 light;
        out vec4 color;

        void main()
        {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 normal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            float sun = max(dot(normal, -sunDirection), 0.0);
            light = mix(groundColor, skyColor, normal.y * 0.5 + 0.5) + sunColor * sun;
            color = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 worldPosition;
        in vec3 light;
        in vec4 color;

        uniform vec4 colDiffuse;
        uniform vec3 emissive;
        uniform float unlit;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;

        out vec4 finalColor;

        void main()
        {
            vec3 albedo = color.rgb * colDiffuse.rgb;
            vec3 lit = mix(albedo * light, albedo, unlit) + emissive;
            float distance = length(worldPosition - cameraPosition);
            float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), color.a * colDiffuse.a);
        }
        """;
}
