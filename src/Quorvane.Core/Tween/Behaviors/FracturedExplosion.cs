using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Swaps a solid object for its broken copy and blows the pieces (the broken copy's children) away
/// from an epicentre, shrinking each to nothing; <see cref="Restore"/> puts everything back as it was.
/// </summary>
public sealed class FracturedExplosion : Component
{
    // Pieces nearer the epicentre than this get no push: their direction is undefined.
    private const float MIN_DISTANCE = 0.00001f;

    public GameObject? solidObject;
    public GameObject? fracturedObject;
    public float force = 10f;
    public float scaleDuration = 1f;
    public float scaleDelay;
    public Ease.Type scaleEasing = Ease.Type.Linear;

    private Piece[] pieces = Array.Empty<Piece>();
    private TweenCase?[] scaleCases = Array.Empty<TweenCase?>();
    private TweenCase? explodedCall;
    private bool initialised;

    /// <summary>True between an explosion and the next <see cref="Restore"/>.</summary>
    public bool IsExploded { get; private set; }

    /// <summary>Records every piece's parent, body and local pose, then shows the solid object only.</summary>
    public void Init()
    {
        // Pieces in flight are no longer children of the broken copy; bring them home before recording.
        if (IsExploded) Restore();
        if (solidObject == null || fracturedObject == null)
        {
            Log.Warning($"[Tween]: FracturedExplosion on '{Name}' needs both a solid and a fractured object; it will not explode.");
            return;
        }
        var root = fracturedObject.Transform;
        pieces = new Piece[root.ChildCount];
        scaleCases = new TweenCase?[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = root.GetChild(i);
            pieces[i] = new Piece(piece, piece.Parent!, piece.GameObject.GetComponent<Rigidbody>(), piece.LocalPosition, piece.LocalEulerAngles);
        }
        initialised = true;
        IsExploded = false;
        solidObject.SetActive(true);
        fracturedObject.SetActive(false);
    }

    /// <summary>Explodes about the solid object's position.</summary>
    public void Explode(SimpleCallback? onExploded = null)
    {
        if (!initialised) return;
        Explode(solidObject!.Transform.Position, onExploded);
    }

    /// <summary>
    /// Explodes about <paramref name="epicentre"/>; <paramref name="onExploded"/> runs once every piece
    /// has shrunk away. Does nothing while already exploded.
    /// </summary>
    public void Explode(Vector3 epicentre, SimpleCallback? onExploded = null)
    {
        if (!initialised || IsExploded) return;
        IsExploded = true;
        solidObject!.SetActive(false);
        fracturedObject!.SetActive(true);
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i].Node;
            piece.SetParent(null);
            var away = piece.Position - epicentre;
            var distance = away.Length();
            var direction = distance < MIN_DISTANCE ? Vector3.Zero : away / distance;
            // One kick at the moment of the blast, so it is an impulse rather than a sustained force.
            pieces[i].Body?.AddForce(direction * force, ForceMode.Impulse);
            scaleCases[i] = piece.DOScale(0f, scaleDuration, scaleDelay).SetEasing(scaleEasing);
        }
        if (onExploded != null) explodedCall = Tween.DelayedCall(scaleDuration + scaleDelay, onExploded);
    }

    /// <summary>Stops the explosion and puts every piece back under its parent at its recorded pose.</summary>
    public void Restore()
    {
        if (!initialised) return;
        explodedCall.KillActive();
        explodedCall = null;
        for (var i = 0; i < pieces.Length; i++)
        {
            // A shrink still running would otherwise pull the restored piece back down to nothing.
            scaleCases[i].KillActive();
            scaleCases[i] = null;
            ref readonly var piece = ref pieces[i];
            if (piece.Body != null)
            {
                piece.Body.Velocity = Vector3.Zero;
                piece.Body.AngularVelocity = Vector3.Zero;
            }
            piece.Node.SetParent(piece.Parent, worldPositionStays: false);
            piece.Node.LocalPosition = piece.LocalPosition;
            piece.Node.LocalEulerAngles = piece.LocalEuler;
            piece.Node.LocalScale = Vector3.One;
        }
        IsExploded = false;
        fracturedObject!.SetActive(false);
        solidObject!.SetActive(true);
    }

    private readonly record struct Piece(Transform Node, Transform Parent, Rigidbody? Body, Vector3 LocalPosition, Vector3 LocalEuler);
}
