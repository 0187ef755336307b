namespace Quorvane.Engine.Raylib;

/// <summary>
/// GLSL 330 for the backdrop: the interpolated vertex colour, nothing else, so the one layer that covers every
/// pixel costs a software rasteriser as little as a pixel can. Attribute and matrix names are raylib's defaults.
/// </summary>
internal static class BackdropShaderSource
{
    public const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragColor;
        void main()
        {
            fragColor = vertexColor.rgb;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string FRAGMENT = """
        #version 330
        in vec3 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragColor, 1.0);
        }
        """;
}
