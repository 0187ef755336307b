namespace Quorvane.Engine.Raylib;

/// <summary>
/// GLSL 330 for the world's meshes: a warm key light from above the viewer, a sky-to-ground ambient, a soft
/// highlight, a cool rim on silhouettes, emission on top. Works in engine world space: positions and normals
/// come from the instance matrix, the eye and light are passed as engine coordinates.
/// Attribute and matrix names are raylib's defaults, so its instanced draw binds them itself.
/// </summary>
internal static class LitShaderSource
{
    public const string EMISSION_UNIFORM = "emission";
    public const string VIEW_POSITION_UNIFORM = "viewPos";
    public const string LIGHT_DIRECTION_UNIFORM = "lightDir";
    public const string SHADING_UNIFORM = "shading";
    public const string INSTANCE_ATTRIBUTE = "instanceTransform";

    public const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out float fragBase;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // Exact for rotation and uniform scale, which is all the board uses.
            fragNormal = mat3(instanceTransform) * vertexNormal;
            fragColor = vertexColor;
            // Darkens the lower half of each piece towards its base, so stacked pieces read as solid blocks.
            fragBase = clamp(-vertexPosition.y * 4.0, 0.0, 1.0);
            gl_Position = mvp * world;
        }
        """;

    public const string FRAGMENT = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in float fragBase;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform float shading;
        out vec4 finalColor;

        const vec3 KEY = vec3(1.0, 0.95, 0.86);
        const vec3 SKY = vec3(0.60, 0.70, 0.98);
        const vec3 GROUND = vec3(0.42, 0.33, 0.30);

        void main()
        {
            vec4 base = colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(viewPos - fragPosition);
            float facing = dot(n, lightDir);
            // Wrapped diffuse keeps the shadow side soft instead of black.
            float diffuse = clamp((facing + 0.25) / 1.25, 0.0, 1.0);
            vec3 ambient = mix(GROUND, SKY, n.y * 0.5 + 0.5);
            vec3 h = normalize(lightDir + v);
            float specular = pow(max(dot(n, h), 0.0), 28.0) * 0.4 * smoothstep(0.0, 0.2, facing);
            float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.22;
            float occlusion = 1.0 - 0.45 * fragBase;
            vec3 lit = base.rgb * (ambient * 0.45 + KEY * diffuse * 0.75) * occlusion + vec3(specular) + SKY * rim;
            finalColor = vec4(mix(base.rgb, lit, shading) + emission, base.a);
        }
        """;
}
