namespace Curbside.Engine.Rendering;

/// <summary>
/// The sky dome's own shader: its colours are all in its vertices, so a pixel of sky costs one
/// interpolated colour, no light and no fog. Software GL shades every uncovered pixel with it.
/// </summary>
internal static class SkyShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 color;

        void main()
        {
            color = vertexColor.rgb;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 color;
        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(color, 1.0);
        }
        """;
}
