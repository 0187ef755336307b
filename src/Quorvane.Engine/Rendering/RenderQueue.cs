namespace Quorvane.Engine;

/// <summary>Gathers what is drawn this frame into a <see cref="RenderList"/> grouped for batching.</summary>
public static class RenderQueue
{
    /// <summary>Used by renderers that have a mesh but no material: plain white.</summary>
    public static Material DefaultMaterial { get; } = new("Default", Color.White);

    /// <summary>
    /// Refills <paramref name="list"/> with the renderers, texts and emitters that are drawn: live (active object,
    /// enabled component), not under a hidden object, and on a layer of the camera's culling mask (every layer
    /// when <paramref name="camera"/> is null). Renderers without a mesh are skipped.
    /// </summary>
    public static void Collect(Camera? camera, RenderList list)
    {
        var mask = camera?.CullingMask ?? Physics.ALL_LAYERS;
        list.Camera = camera;
        foreach (var batch in list.known) batch.Clear();
        var instances = 0;
        var renderers = MeshRenderer.Live;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh == null || !IsDrawn(renderer.GameObject, mask)) continue;
            var key = new RenderBatchKey(renderer.Mesh, renderer.SharedMaterial ?? DefaultMaterial, renderer.ReceiveShading, renderer.CastShadows);
            BatchFor(list, key).Add(new RenderInstance(renderer.Transform.LocalToWorldMatrix, renderer.EffectiveColor, renderer.EffectiveEmission));
            instances++;
        }
        list.InstanceCount = instances;
        RetireEmptyBatches(list);
        OrderBatches(list);
        Gather(TextMesh.Live, list.texts, mask);
        Gather(ParticleEmitter.Live, list.emitters, mask);
    }

    private static RenderBatch BatchFor(RenderList list, RenderBatchKey key)
    {
        if (list.byKey.TryGetValue(key, out var batch)) return batch;
        if (list.spare.Count > 0)
        {
            batch = list.spare[^1];
            list.spare.RemoveAt(list.spare.Count - 1);
            batch.Reuse(key);
        }
        else
        {
            batch = new RenderBatch(key);
        }
        list.byKey.Add(key, batch);
        list.known.Add(batch);
        return batch;
    }

    /// <summary>Batches nobody used this frame go back to the spares, so meshes and materials that left the scene are released.</summary>
    private static void RetireEmptyBatches(RenderList list)
    {
        var write = 0;
        for (var read = 0; read < list.known.Count; read++)
        {
            var batch = list.known[read];
            if (batch.Count == 0)
            {
                list.byKey.Remove(batch.Key);
                batch.Reuse(default);
                list.spare.Add(batch);
                continue;
            }
            list.known[write++] = batch;
        }
        list.known.RemoveRange(write, list.known.Count - write);
    }

    /// <summary>Stable insertion sort by render order: few batches, no comparer allocation.</summary>
    private static void OrderBatches(RenderList list)
    {
        var batches = list.batches;
        batches.Clear();
        foreach (var batch in list.known)
        {
            var at = batches.Count;
            while (at > 0 && batches[at - 1].Material.RenderOrder > batch.Material.RenderOrder) at--;
            batches.Insert(at, batch);
        }
    }

    private static void Gather<T>(LiveList<T> live, List<T> into, int mask) where T : Component
    {
        into.Clear();
        for (var i = 0; i < live.Count; i++)
            if (IsDrawn(live[i].GameObject, mask)) into.Add(live[i]);
    }

    private static bool IsDrawn(GameObject gameObject, int mask)
    {
        if ((mask & (1 << (gameObject.Layer & 31))) == 0) return false;
        for (var t = gameObject.Transform; t != null; t = t.Parent)
            if (t.GameObject.IsHidden) return false;
        return true;
    }
}
