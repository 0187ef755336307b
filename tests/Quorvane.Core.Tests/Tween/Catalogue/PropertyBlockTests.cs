/*
 * Checks that property block tweens and material instances change one renderer and leave the
 * material it shares alone. Each test builds its own TweenScene, attaches a material to fresh
 * renderers, runs a tween to its end through the scene's host, and then compares what the renderer
 * shows with what the material or the caller's block holds. The scene must exist before the tween
 * starts, because its host supplies the frames that advance it.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Tween.Catalogue;

public class PropertyBlockTests
{
    private static readonly Color grey = new(0.5f, 0.5f, 0.5f);
    private static readonly Color gold = new(1f, 0.8f, 0.1f);

    [Fact]
    public void ColourGoesToTheOneRendererAndNeverToTheSharedMaterial()
    {
        using var scene = new TweenScene();
        var shared = new Material("tile", grey);
        var flashed = new GameObject("a").AddComponent<MeshRenderer>();
        var neighbour = new GameObject("b").AddComponent<MeshRenderer>();
        flashed.SharedMaterial = shared;
        neighbour.SharedMaterial = shared;
        var block = new MaterialPropertyBlock { Color = grey };

        var tween = flashed.DOPropertyBlockColor(ShaderProperty.ColorId, block, gold, 0.3f);
        scene.Host.RunUntil(() => !tween.IsActive);

        Assert.Equal(gold, flashed.EffectiveColor);
        Assert.Equal(grey, shared.Color);
        Assert.Equal(grey, neighbour.EffectiveColor);
        Assert.Same(shared, flashed.SharedMaterial);
        // Together with the previous check this shows that the tween did not swap in a private
        // copy of the material to colour it.
        Assert.False(shared.IsInstance);
    }

    [Fact]
    public void OverridesSetOnTheRendererMeanwhileSurviveEachWrite()
    {
        using var scene = new TweenScene();
        var renderer = new GameObject("a").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material("tile", grey);
        var tween = renderer.DOPropertyBlockColor(ShaderProperty.ColorId, new MaterialPropertyBlock(), gold, 0.3f);
        scene.Frames(3);

        // Someone else lights the tile up half-way through the colour change.
        var block = new MaterialPropertyBlock();
        // The block is filled from the renderer first, so writing it back adds the emission
        // without discarding the colour the tween has reached.
        renderer.GetPropertyBlock(block);
        block.Emission = gold;
        renderer.SetPropertyBlock(block);
        scene.Host.RunUntil(() => !tween.IsActive);

        // The emission would be lost if the tween wrote back a block of its own instead of merging
        // its colour into the renderer's current overrides.
        Assert.Equal(gold, renderer.EffectiveEmission);
        Assert.Equal(gold, renderer.EffectiveColor);
    }

    [Fact]
    public void RendererKeepsItsOwnCopyOfTheCallersBlock()
    {
        using var scene = new TweenScene();
        var renderer = new GameObject("a").AddComponent<MeshRenderer>();
        var block = new MaterialPropertyBlock();
        var tween = renderer.DOPropertyBlockFloat(CatalogueRows.GlowId, block, 2f, 0.2f);
        scene.Host.RunUntil(() => !tween.IsActive);

        // The tween is over, so nothing would overwrite this 9; it would show up below if the
        // renderer had kept a reference to the caller's block.
        block.SetFloat(CatalogueRows.GlowId, 9f);

        Assert.Equal(2f, renderer.PropertyBlock!.GetFloat(CatalogueRows.GlowId));
    }

    [Fact]
    public void MaterialInstanceCarriesFloatsButNoLongerSharesThem()
    {
        using var scene = new TweenScene();
        var shared = new Material("tile", grey);
        shared.SetFloat(CatalogueRows.GlowId, 1f);
        var renderer = new GameObject("a").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;

        var own = renderer.Material!;
        own.SetFloat(CatalogueRows.GlowId, 5f);

        Assert.Equal(1f, shared.GetFloat(CatalogueRows.GlowId));
        Assert.Equal(5f, own.GetFloat(CatalogueRows.GlowId));
    }
}
