/*
 * Treats the lit shader's GLSL as text and checks its declarations with regular expressions, so
 * nothing is compiled here. One test looks for each name the drawing code binds, in the stage its
 * row gives; the other compares what the vertex stage passes on with what the fragment stage takes
 * in.
 */
using System.Text.RegularExpressions;
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public class LitShaderSourceTests
{
    public static TheoryData<string, string, string> Declarations => new()
    {
        // The names the renderer looks up, and the ones raylib's instanced draw binds by its defaults.
        { "fragment", "uniform vec3", LitShaderSource.EMISSION_UNIFORM },
        { "fragment", "uniform vec3", LitShaderSource.VIEW_POSITION_UNIFORM },
        { "fragment", "uniform vec3", LitShaderSource.LIGHT_DIRECTION_UNIFORM },
        { "fragment", "uniform float", LitShaderSource.SHADING_UNIFORM },
        { "fragment", "uniform vec4", "colDiffuse" },
        { "vertex", "in mat4", LitShaderSource.INSTANCE_ATTRIBUTE },
        { "vertex", "uniform mat4", "mvp" },
        { "vertex", "in vec3", "vertexPosition" },
        { "vertex", "in vec3", "vertexNormal" },
        { "vertex", "in vec4", "vertexColor" },
    };

    [Theory]
    [MemberData(nameof(Declarations))]
    public void TheShaderDeclaresWhatTheRendererBinds(string stage, string declaration, string name)
    {
        var source = stage == "vertex" ? LitShaderSource.VERTEX : LitShaderSource.FRAGMENT;

        // Multiline lets ^ match at the start of each line, so the declaration must open its line
        // and end in a semicolon right after the name.
        Assert.Matches(new Regex($@"^\s*{Regex.Escape(declaration)}\s+{name}\s*;", RegexOptions.Multiline), source);
    }

    [Fact]
    public void BothStagesTargetGlsl330AndAgreeOnTheirVaryings()
    {
        Assert.StartsWith("#version 330", LitShaderSource.VERTEX);
        Assert.StartsWith("#version 330", LitShaderSource.FRAGMENT);
        var outs = Regex.Matches(LitShaderSource.VERTEX, @"^\s*out\s+(\w+\s+\w+)\s*;", RegexOptions.Multiline);
        // With no matches the loop below would check nothing and still pass.
        Assert.NotEmpty(outs);
        // Group 1 holds type and name together, so a varying whose type differs between the stages
        // fails too.
        foreach (Match varying in outs)
            Assert.Matches(new Regex($@"^\s*in\s+{varying.Groups[1].Value}\s*;", RegexOptions.Multiline), LitShaderSource.FRAGMENT);
    }
}
