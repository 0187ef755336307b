using System.Numerics;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// Sorts one batch's instances into runs of equal colour and emission, with their matrices as the shader's
/// instance attribute reads them laid out contiguously per run, so each run is a single instanced draw with the
/// colour as a uniform.
/// Arrays are kept and only grow, so a steady scene allocates nothing.
/// </summary>
internal sealed class InstanceGroups
{
    private Matrix4x4[] matrices = new Matrix4x4[64];
    private int[] groupOf = new int[64];
    private InstanceGroup[] groups = new InstanceGroup[8];
    private int groupCount;

    public ReadOnlySpan<InstanceGroup> Groups => groups.AsSpan(0, groupCount);

    /// <summary>
    /// The instance matrices, run after run; a run's are at [Start, Start + Count). The attribute reads four
    /// columns of the column-vector matrix, which are the engine's row-vector matrix as it lies in memory.
    /// </summary>
    public Matrix4x4[] Matrices => matrices;

    /// <summary>Regroups <paramref name="instances"/>; runs appear in order of first use, instances keep their order within a run.</summary>
    public void Fill(ReadOnlySpan<RenderInstance> instances)
    {
        groupCount = 0;
        EnsureCapacity(instances.Length);
        for (var i = 0; i < instances.Length; i++) groupOf[i] = GroupFor(instances[i]);
        var start = 0;
        for (var g = 0; g < groupCount; g++)
        {
            var group = groups[g];
            groups[g] = group with { Start = start, Count = 0 };
            start += group.Count;
        }
        for (var i = 0; i < instances.Length; i++)
        {
            ref var group = ref groups[groupOf[i]];
            matrices[group.Start + group.Count] = instances[i].World;
            group = group with { Count = group.Count + 1 };
        }
    }

    /// <summary>The run for the instance's colours, counting it in; few distinct colours per batch, so a linear search.</summary>
    private int GroupFor(in RenderInstance instance)
    {
        for (var g = 0; g < groupCount; g++)
        {
            var group = groups[g];
            if (group.Color == instance.Color && group.Emission == instance.Emission)
            {
                groups[g] = group with { Count = group.Count + 1 };
                return g;
            }
        }
        if (groupCount == groups.Length) Array.Resize(ref groups, groups.Length * 2);
        groups[groupCount] = new InstanceGroup(instance.Color, instance.Emission, 0, 1);
        return groupCount++;
    }

    private void EnsureCapacity(int count)
    {
        if (count <= matrices.Length) return;
        var size = Math.Max(count, matrices.Length * 2);
        matrices = new Matrix4x4[size];
        groupOf = new int[size];
    }
}
