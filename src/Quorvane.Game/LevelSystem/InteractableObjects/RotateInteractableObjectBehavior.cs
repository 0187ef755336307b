using System.Collections;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A cell that turns every tile passing over it into its own direction; two chevrons light up in
/// turn to show which way.
/// </summary>
public class RotateInteractableObjectBehavior : InteractableObjectBehavior
{
    /// <summary>Time each chevron state is held.</summary>
    public const float ARROW_STEP = 0.2f;

    public Transform? arrowTransform;
    public MeshRenderer? firstArrowRenderer;
    public MeshRenderer? secondArrowRenderer;
    public Material? activeArrowMaterial;
    public Material? defaulArrowMaterial;
    public Direction overrideDirection;

    // One wait reused for every step keeps the endless cycle from allocating.
    private readonly WaitSeconds arrowStep = new(ARROW_STEP);
    private Routine? arrowRoutine;

    public override void OnCreated()
    {
        overrideDirection = data?.rotateDirection ?? Direction.Up;
        if (arrowTransform != null) arrowTransform.LocalRotation = MathX.FromEuler(0f, DirectionHelper.Get(overrideDirection).Angle, 0f);
        StartArrowAnimation();
    }

    public override bool TileCanGoThrough(LevelTileBehavior? levelTileBehavior) => true;

    public override Direction GetOverridedDirection(Direction direction) => overrideDirection;

    // Routines end when the object is hidden; showing it again picks the cycle up.
    protected override void OnEnable()
    {
        if (data != null && arrowRoutine is not { IsRunning: true }) StartArrowAnimation();
    }

    private void StartArrowAnimation()
    {
        if (!IsActiveAndEnabled) return;
        StopRoutine(arrowRoutine);
        arrowRoutine = StartRoutine(ArrowCycle());
    }

    private IEnumerator ArrowCycle()
    {
        SetChevron(firstArrowRenderer, defaulArrowMaterial);
        SetChevron(secondArrowRenderer, defaulArrowMaterial);
        while (GameObject.ActiveInHierarchy)
        {
            SetChevron(firstArrowRenderer, activeArrowMaterial);
            yield return arrowStep;
            SetChevron(secondArrowRenderer, activeArrowMaterial);
            yield return arrowStep;
            SetChevron(firstArrowRenderer, defaulArrowMaterial);
            yield return arrowStep;
            SetChevron(secondArrowRenderer, defaulArrowMaterial);
            yield return arrowStep;
        }
    }

    private static void SetChevron(MeshRenderer? chevron, Material? material)
    {
        if (chevron != null && material != null) chevron.SharedMaterial = material;
    }
}
