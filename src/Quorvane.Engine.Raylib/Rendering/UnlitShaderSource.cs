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
        in vec4 instanceColor;
        in vec3 instanceEmission;
        uniform mat4 mvp;
        out vec4 fragColor;
        flat out vec4 fragTint;
        flat out vec3 fragEmission;
        void main()
        {
            fragColor = vertexColor;
            // Flat: the same values for the whole triangle, exactly, as the uniforms they replace were.
            fragTint = instanceColor;
            fragEmission = instanceEmission;
            gl_Position = mvp * (instanceTransform * vec4(vertexPosition, 1.0));
        }
        """;

    public const string FRAGMENT = """
        #version 330
        in vec4 fragColor;
        flat in vec4 fragTint;
        flat in vec3 fragEmission;
        out vec4 finalColor;
        void main()
        {
            vec4 base = fragTint * fragColor;
            finalColor = vec4(base.rgb + fragEmission, base.a);
        }
        """;
}
