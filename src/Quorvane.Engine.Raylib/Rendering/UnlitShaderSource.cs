namespace Quorvane.Engine.Raylib;

/// <summary>
/// GLSL 330 for meshes that do not receive shading (flat signs): colour plus emission, no lighting terms, so a
/// software rasteriser spends almost nothing per pixel on them. Same attribute names as the lit program.
/// </summary>
internal static class UnlitShaderSource
{
    public const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * (instanceTransform * vec4(vertexPosition, 1.0));
        }
        """;

    public const string FRAGMENT = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
            finalColor = vec4(base.rgb + emission, base.a);
        }
        """;
}
