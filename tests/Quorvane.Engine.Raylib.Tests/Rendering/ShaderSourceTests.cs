/*
 * Checks the GLSL text of the lit and unlit programs against the names the renderer binds, without
 * compiling it. Rows name a program and a stage, and Source turns that pair into the text to
 * search. Declared reduces the varyings of a stage to a sorted list, so that two stages can be
 * compared as a whole. A last test keeps lighting terms out of the unlit program.
 */
using System.Text.RegularExpressions;
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public class ShaderSourceTests
{
    /// <summary>
    /// Columns are program, stage, qualifier with type, and name. The light direction has a row for
    /// each lit stage because a uniform must be declared in every stage that uses it.
    /// </summary>
    public static TheoryData<string, string, string, string> Declarations => new()
    {
        // The names the renderer looks up, and raylib's default names for the mesh attributes and the mvp.
        { "lit", "vertex", "in vec3", InstancedMaterial.EMISSION_ATTRIBUTE },
        { "lit", "vertex", "in vec4", InstancedMaterial.COLOR_ATTRIBUTE },
        { "lit", "vertex", "uniform vec3", LitShaderSource.VIEW_POSITION_UNIFORM },
        { "lit", "vertex", "uniform vec3", LitShaderSource.LIGHT_DIRECTION_UNIFORM },
        { "lit", "fragment", "uniform vec3", LitShaderSource.LIGHT_DIRECTION_UNIFORM },
        { "lit", "vertex", "in mat4", InstancedMaterial.TRANSFORM_ATTRIBUTE },
        { "lit", "vertex", "uniform mat4", "mvp" },
        { "lit", "vertex", "in vec3", "vertexPosition" },
        { "lit", "vertex", "in vec3", "vertexNormal" },
        { "lit", "vertex", "in vec4", "vertexColor" },
        { "unlit", "vertex", "in vec3", InstancedMaterial.EMISSION_ATTRIBUTE },
        { "unlit", "vertex", "in vec4", InstancedMaterial.COLOR_ATTRIBUTE },
        { "unlit", "vertex", "in mat4", InstancedMaterial.TRANSFORM_ATTRIBUTE },
        { "unlit", "vertex", "uniform mat4", "mvp" },
        { "unlit", "vertex", "in vec3", "vertexPosition" },
        { "unlit", "vertex", "in vec4", "vertexColor" },
    };

    /// <summary>
    /// A program added here needs both of its stages in Source, or the lookup throws.
    /// </summary>
    public static TheoryData<string> Programs => new() { "lit", "unlit" };

    [Theory]
    [MemberData(nameof(Declarations))]
    public void TheShaderDeclaresWhatTheRendererBinds(string program, string stage, string declaration, string name)
    {
        // Regex.Escape makes the qualifier and type literal, with the single space between them.
        // Anything in front of them on the line, such as a layout qualifier, would stop the match.
        Assert.Matches(new Regex($@"^\s*{Regex.Escape(declaration)}\s+{name}\s*;", RegexOptions.Multiline), Source(program, stage));
    }

    [Theory]
    [MemberData(nameof(Programs))]
    public void BothStagesTargetGlsl330AndAgreeOnTheirVaryings(string program)
    {
        var vertex = Source(program, "vertex");
        var fragment = Source(program, "fragment");
        Assert.StartsWith("#version 330", vertex);
        Assert.StartsWith("#version 330", fragment);
        // Group 1 is the optional flat and group 2 the type and name, so out and in themselves
        // stay out of the comparison.
        var outs = Regex.Matches(vertex, @"^\s*((?:flat\s+)?)out\s+(\w+\s+\w+)\s*;", RegexOptions.Multiline);
        var ins = Regex.Matches(fragment, @"^\s*((?:flat\s+)?)in\s+(\w+\s+\w+)\s*;", RegexOptions.Multiline);
        // Checking one side is enough, since the equality below then demands as many inputs.
        Assert.NotEmpty(outs);
        // A varying the other stage lacks fails to link, and raylib then silently draws with its default shader.
        Assert.Equal(Declared(outs), Declared(ins));
    }

    /// <summary>
    /// The word boundaries keep longer names that merely contain one of these words from failing.
    /// Shader comments are searched as well, so they must not mention these words either.
    /// </summary>
    [Fact]
    public void TheUnlitProgramDoesNoLightingWork()
    {
        // The point of the second program: no light, eye or normal reaches it, so a flat sign costs a multiply per pixel.
        foreach (var stage in new[] { "vertex", "fragment" })
            Assert.DoesNotMatch(new Regex(@"\b(vertexNormal|lightDir|viewPos|normalize|pow)\b"), Source("unlit", stage));
    }

    private static string[] Declared(MatchCollection matches)
    {
        var names = new string[matches.Count];
        // An interpolation qualifier must match too: "flat vec4 fragTint".
        for (var i = 0; i < names.Length; i++) names[i] = $"{matches[i].Groups[1].Value.Trim()} {matches[i].Groups[2].Value}".Trim();
        // The order of declaration does not matter to the match between stages, so both lists are
        // sorted before they are compared.
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    /// <summary>
    /// An unknown pair throws instead of falling back to some stage, so a misspelt row fails with
    /// its own names in the message.
    /// </summary>
    private static string Source(string program, string stage) => (program, stage) switch
    {
        ("lit", "vertex") => LitShaderSource.VERTEX,
        ("lit", "fragment") => LitShaderSource.FRAGMENT,
        ("unlit", "vertex") => UnlitShaderSource.VERTEX,
        ("unlit", "fragment") => UnlitShaderSource.FRAGMENT,
        _ => throw new ArgumentException($"no {stage} stage for '{program}'"),
    };
}
