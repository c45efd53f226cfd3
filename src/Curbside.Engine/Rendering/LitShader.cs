namespace Curbside.Engine.Rendering;

/// <summary>
/// The game's one surface shader: Lambert sunlight, sky light from above blending to ground light
/// from below, linear distance fog, vertex colour times material colour plus emission. Every face
/// is flat, so the light is worked out per vertex for the same picture at a fraction of the pixel
/// work; the fog stays per pixel, as large ground faces would show a per-vertex fog's seams. The
/// attribute and matrix names are the ones raylib binds when drawing a mesh.
/// A textured material takes each vertex's surface from its colour's alpha: the tile's place in
/// the atlas and its repeat come from the tile table, the texture coordinates from the world
/// position (or the mesh's own), and water drifts and leaves sway with the time.
/// </summary>
internal static class LitShader
{
    /// <summary>The shaders for plain materials, or with the atlas for textured ones: the plain one never pays for a texture read.</summary>
    public static string Vertex(bool textured) => Header(textured) + VertexBody;

    public static string Fragment(bool textured) => Header(textured) + FragmentBody;

    /// <summary>Metres from the camera where textures have faded out: a batch wholly beyond it draws with the plain shader, the same picture.</summary>
    public const float TextureRange = 80f;

    /// <summary>Metres from the camera where textures begin to fade.</summary>
    public const float TextureFade = 50f;

    private static string Header(bool textured) =>
        FormattableString.Invariant($"#version 330\nconst float TextureRange = {TextureRange:F1};\nconst float TextureFade = {TextureFade:F1};\n")
        + (textured ? "#define SURFACES\n" : "");

    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 viewProjection;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        #ifdef SURFACES
        uniform float surfaces;
        uniform vec4 tiles[16];
        uniform float time;
        flat out float tile;
        out vec2 surfaceUv;
        #endif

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
            #ifdef SURFACES
            vec3 sway = vec3(0.0);
            tile = 0.0;
            surfaceUv = vec2(0.0);
            int slot = int(vertexColor.a * 255.0 + 0.5);
            if (surfaces > 1.5 && slot > 0 && slot < 16)
            {
                vec4 entry = tiles[slot];
                tile = float(slot);
                vec2 uv;
                if (entry.w > 0.5 && entry.w < 1.5)
                    uv = vertexTexCoord;
                else if (abs(normal.y) > 0.6)
                    uv = worldPosition.xz;
                else if (abs(normal.x) > abs(normal.z))
                    uv = vec2(worldPosition.z, -worldPosition.y);
                else
                    uv = vec2(worldPosition.x, -worldPosition.y);
                surfaceUv = uv / entry.z;
                if (entry.w > 1.5 && entry.w < 2.5)
                    surfaceUv += vec2(time * 0.03, time * 0.011);
                if (entry.w > 2.5)
                {
                    float reach = clamp(worldPosition.y * 0.1, 0.0, 1.0) * 0.12;
                    float phase = worldPosition.x * 0.35 + worldPosition.z * 0.27;
                    sway = vec3(sin(time * 1.6 + phase), 0.0, cos(time * 1.1 + phase * 1.3)) * reach;
                }
            }
            worldPosition += sway;
            gl_Position += viewProjection * vec4(sway, 0.0);
            #endif
        }
        """;

    private const string FragmentBody = """
        in vec3 worldPosition;
        in vec3 light;
        in vec4 color;
        #ifdef SURFACES
        flat in float tile;
        in vec2 surfaceUv;
        uniform sampler2D atlas;
        uniform float texel;
        #endif

        uniform vec4 colDiffuse;
        uniform vec3 emissive;
        uniform float unlit;
        uniform float surfaces;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;

        out vec4 finalColor;

        void main()
        {
            vec3 albedo = color.rgb * colDiffuse.rgb;
            float distance = length(worldPosition - cameraPosition);
            // A textured material's alphas name its surfaces: it is opaque, textured or not.
            float alpha = surfaces > 0.5 ? 1.0 : color.a;
            #ifdef SURFACES
            // Far off a texture averages out to its surface's own colour, so it fades out there;
            // a batch wholly beyond that draws with the plain shader. No branch: software GL
            // would run both sides anyway.
            float weight = step(0.5, tile) * step(1.5, surfaces) * (1.0 - clamp((distance - TextureFade) / (TextureRange - TextureFade), 0.0, 1.0));
            vec2 origin = vec2(mod(tile, 4.0), floor(tile * 0.25)) * 0.25;
            // Half a texel in from the tile's edge, so no read reaches the neighbour.
            vec2 inTile = fract(surfaceUv) * (0.25 - texel) + texel * 0.5;
            albedo *= mix(vec3(1.0), texture(atlas, origin + inTile).rgb * 2.0, weight);
            #endif
            vec3 lit = mix(albedo * light, albedo, unlit) + emissive;
            float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), alpha * colDiffuse.a);
        }
        """;
}
