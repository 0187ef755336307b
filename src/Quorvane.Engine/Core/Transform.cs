/*
 * Keeps a tree of nodes whose local position, rotation and scale are the stored truth, with world
 * values derived from them through the parent chain. Local setters end in MarkDirty, which flags
 * the subtree; the next read of LocalToWorldMatrix rebuilds the matrix, pulling in stale ancestors
 * first. World setters convert into the parent's space and then write the local value. Parent and
 * the parent's child list must change together, which SetParent and DetachFromParentForDestroy do,
 * while sibling order among root objects is left to the scene.
 */
using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent.
/// Axes: +Y up, +Z forward, +X right; Euler angles in degrees, applied Z, then X, then Y.
/// World values are cached and recomputed only after a change above or at this node.
/// </summary>
public class Transform
{
    /// <summary>
    /// List order is sibling order.
    /// </summary>
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;

    /// <summary>
    /// Must be set before hierarchy calls such as SetParent, which use it without a null check.
    /// </summary>
    public GameObject GameObject { get; internal set; } = null!;

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform Root => Parent == null ? this : Parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Kept at unit length, since the matrix and the direction vectors rely on it. The value
        // must not be all zeros, as that has no direction and becomes NaN.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>
    /// Stored as a quaternion, so angles may read back differently: −30 on X returns 330.
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(localRotation);
        set => LocalRotation = MathX.FromEuler(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (worldDirty) RecomputeWorld();
            return localToWorld;
        }
    }

    /// <summary>
    /// Inverted on every read, not cached. A scale of 0 on an axis has no inverse, and identity is
    /// returned instead.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        // Under an unrotated parent at (10, 0, 0) with scale 2, world (14, 0, 0) is stored as
        // local (2, 0, 0).
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// Multiplies quaternions up the parent chain rather than reading the matrix, so scale cannot
    /// distort it; each read walks to the root.
    /// </summary>
    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.FromEuler(value);
    }

    /// <summary>Scale in world space, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>
    /// Applies rotation alone, so length is kept; TransformPoint also applies scale and
    /// translation.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the object so its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => Rotation = MathX.LookRotation(target - Position, Vector3.UnitY);

    public int SiblingIndex
    {
        // A root asks its scene for the index, and 0 is returned when it has no scene.
        get => Parent?.children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;
        set => SetSiblingIndex(value);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            GameObject.Scene?.MoveRoot(GameObject, index);
            return;
        }
        // Removing first makes the count exclude this node. With A, B, C, moving A to int.MaxValue
        // clamps to 2 and gives B, C, A.
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        GameObject.OnHierarchyOrderChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// A node counts as its own child here, which lets SetParent reject both itself and its
    /// descendants with one test.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Finds a direct child by name, or a descendant by a slash-separated path.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first child with a matching name wins and there is no backtracking: with two
            // children named A, "A/B" searches only the first.
            foreach (var child in current.children)
                if (child.GameObject.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Moves this node under <paramref name="parent"/> (or to the scene root when null).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, Parent)) return;
        // A cycle would make the walks over parents and children run without end.
        if (parent != null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant '{parent.GameObject.Name}'.");

        // Read before unlinking, because these getters go through the old Parent.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;

        if (Parent != null) Parent.children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);

        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            GameObject.MoveToScene(parent.GameObject.Scene, asRoot: false);
        }
        else
        {
            GameObject.MoveToScene(GameObject.Scene ?? SceneManager.ActiveScene, asRoot: true);
        }

        if (worldPositionStays)
        {
            // Parent is already the new one, so these setters convert into its space.
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // World scale 2 under a parent of scale 4 becomes local 0.5. A parent axis of 0 cannot
            // be divided by, so the world value is kept.
            localScale = new Vector3(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? worldScale.Z : worldScale.Z / parentScale.Z);
        }
        // Covers the direct write to localScale, and the case where local values stay but the new
        // parent moves the node in the world.
        MarkDirty();
        GameObject.OnParentChanged();
    }

    /// <summary>
    /// Only unlinks: it marks nothing dirty, raises no callback and does not make the node a scene
    /// root. It shortens the parent's list, so a caller looping over that list must allow for it.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// The live list, not a copy; changing it directly bypasses Parent and the dirty flags.
    /// </summary>
    internal List<Transform> ChildList => children;

    /// <summary>Called after any local change; subclasses (UI rectangles) hook their own caches here.</summary>
    protected virtual void OnTransformChanged()
    {
    }

    protected void MarkDirty()
    {
        // A stale leaf needs no more flagging, but its hook still runs. A stale node with children
        // still walks down, so descendants' hooks hear of every change.
        if (worldDirty && children.Count == 0)
        {
            OnTransformChanged();
            return;
        }
        worldDirty = true;
        // Called after the flag is set, so a hook that reads world values gets fresh ones. It must
        // not add or remove siblings, because the parent may be looping over them.
        OnTransformChanged();
        foreach (var child in children) child.MarkDirty();
    }

    private void RecomputeWorld()
    {
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        // With row vectors the left factor applies first: scale, rotation, translation, then the
        // parent's matrix, whose getter refreshes stale ancestors.
        localToWorld = Parent == null ? local : local * Parent.LocalToWorldMatrix;
        worldDirty = false;
    }
}
