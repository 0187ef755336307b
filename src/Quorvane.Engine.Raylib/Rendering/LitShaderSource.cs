namespace Quorvane.Engine.Raylib;

/// <summary>
/// GLSL 330 for the world's meshes: a warm key light from above the viewer, a sky-to-ground ambient, a soft
/// highlight, a cool rim on silhouettes, emission on top. Works in engine world space: positions and normals
/// come from the instance matrix, the eye and light are passed as engine coordinates.
/// Colour, ambient, rim, emission and the highlight's light-side fade are worked out per vertex: they barely vary
/// across a triangle, and a software rasteriser pays for every per-pixel instruction and every interpolated value.
/// Mesh attribute and matrix names are raylib's defaults; the instance's matrix, colour and emission are attributes.
/// </summary>
internal static class LitShaderSource
{
    public const string VIEW_POSITION_UNIFORM = "viewPos";
    public const string LIGHT_DIRECTION_UNIFORM = "lightDir";

    public const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        in vec4 instanceColor;
        in vec3 instanceEmission;
        uniform mat4 mvp;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        out vec3 fragNormal;
        out vec3 fragHalf;
        out vec3 fragSteady;
        out vec3 fragKey;
        out float fragSpecular;
        out float fragAlpha;

        const vec3 KEY = vec3(1.0, 0.95, 0.86);
        const vec3 SKY = vec3(0.60, 0.70, 0.98);
        const vec3 GROUND = vec3(0.42, 0.33, 0.30);

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // Exact for rotation and uniform scale, which is all the board uses.
            vec3 n = normalize(mat3(instanceTransform) * vertexNormal);
            vec3 v = normalize(viewPos - world.xyz);
            vec4 base = instanceColor * vertexColor;
            // Darkens the lower half of each piece towards its base, so stacked pieces read as solid blocks.
            float occlusion = 1.0 - 0.45 * clamp(-vertexPosition.y * 4.0, 0.0, 1.0);
            vec3 ambient = mix(GROUND, SKY, n.y * 0.5 + 0.5);
            float edge = 1.0 - max(dot(n, v), 0.0);
            float rim = edge * edge * edge * 0.22;
            // What does not depend on the per-pixel normal, summed here so the fragment stage only adds it.
            fragSteady = base.rgb * ambient * (0.45 * occlusion) + SKY * rim + instanceEmission;
            fragKey = base.rgb * KEY * (0.75 * occlusion);
            fragSpecular = 0.4 * smoothstep(0.0, 0.2, dot(n, lightDir));
            fragAlpha = base.a;
            fragNormal = n;
            fragHalf = lightDir + v;
            gl_Position = mvp * world;
        }
        """;

    public const string FRAGMENT = """
        #version 330
        in vec3 fragNormal;
        in vec3 fragHalf;
        in vec3 fragSteady;
        in vec3 fragKey;
        in float fragSpecular;
        in float fragAlpha;
        uniform vec3 lightDir;
        out vec4 finalColor;

        void main()
        {
            // Diffuse and highlight stay per pixel: across a bevel the normal turns, and that is what shows the bevel.
            vec3 n = normalize(fragNormal);
            // Wrapped diffuse keeps the shadow side soft instead of black.
            float diffuse = clamp((dot(n, lightDir) + 0.25) / 1.25, 0.0, 1.0);
            float s = max(dot(n, fragHalf), 0.0) * inversesqrt(dot(fragHalf, fragHalf));
            // s to the 28th by squaring: a pow is an exp2 and a log2 per pixel on a software rasteriser.
            float s4 = s * s;
            s4 *= s4;
            float s8 = s4 * s4;
            float specular = s8 * s8 * s8 * s4 * fragSpecular;
            finalColor = vec4(fragSteady + fragKey * diffuse + vec3(specular), fragAlpha);
        }
        """;
}
