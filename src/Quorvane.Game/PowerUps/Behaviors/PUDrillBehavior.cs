using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Bores through an empty cell's platform and leaves a hole: from the tap on, tiles that slide into the
/// cell leave the board there; when the drill is through, the platform crumbles away.
/// </summary>
public class PUDrillBehavior : PUBehavior
{
    /// <summary>Where the rubble bursts from, above the platform's centre.</summary>
    public static readonly Vector3 BREAK_OFFSET = new(0f, 0.4f, 0f);

    public DrillAnimationBehavior? drillAnimationBehavior;
    public ParticleEmitter? hitParticle;
    public AudioClip? hitSound;
    public AudioClip? breakSound;

    private Vector3 center;
    private PlatformBehavior? drilledPlatform;

    public override void Init() => drillAnimationBehavior?.Init(this);

    public override bool Activate() => true;

    public override bool IsSelectable() => true;

    public override bool ApplyToElement(IClickableObject? clickableObject, Vector3 clickPosition)
    {
        if (isBusy || PowerUpTargets.CellOf(clickableObject, settings.type) is not ({ } board, { } platform)) return false;
        var cell = platform.Position;
        if (board.TilesGrid.Has(cell.X, cell.Y) || board.InteractablesGrid.Has(cell.X, cell.Y)) return false;
        // A rotator would set what it carries down here, on nothing, where no tap could reach it again.
        if (IsInRotatorRing(board, cell)) return false;

        IsBusy = true;
        center = platform.Transform.Position;
        drilledPlatform = platform;
        platform.OnDestructed();
        board.RemovePlatform(platform);
        foreach (var collider in platform.GameObject.GetComponentsInChildren<Collider>()) collider.Enabled = false;
        ObjectFeedback.PlaySound(hitSound);
        if (drillAnimationBehavior != null) drillAnimationBehavior.PlayHitAnimation(center, OnDrilled);
        else OnDrilled();
        return true;
    }

    private void OnDrilled()
    {
        ObjectFeedback.PlayParticle(hitParticle, center + BREAK_OFFSET, null);
        drilledPlatform?.GameObject.SetActive(false);
        drilledPlatform = null;
        ObjectFeedback.PlaySound(breakSound);
        IsBusy = false;
    }

    internal static bool IsInRotatorRing(LevelRepresentation board, Vector2Int cell)
    {
        foreach (var interactable in board.Interactables)
        {
            if (interactable is not RotatorInteractableObjectBehavior rotator) continue;
            for (var i = 0; i < rotator.storedDatas.Length; i++)
                if (rotator.RingCell(i) == cell) return true;
        }
        return false;
    }
}
