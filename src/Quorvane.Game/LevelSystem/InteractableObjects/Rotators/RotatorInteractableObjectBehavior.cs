using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A disc the player taps to carry the contents of the cells around it one step round the ring.
/// Tiles keep their arrows; the turn costs a move. Tiles cannot enter the rotator's own cell.
/// </summary>
public partial class RotatorInteractableObjectBehavior : InteractableObjectBehavior
{
    /// <summary>Length of a whole turn: lift, rotate, lower.</summary>
    public const float TURN_DURATION = 0.5f;

    /// <summary>Height the disc is lifted to while it turns.</summary>
    public const float LIFT_HEIGHT = 0.25f;

    private const float LIFT_SHARE = 0.15f;
    private const float ROTATE_SHARE = 0.7f;

    public RotatorType type;
    public Transform? rotatingVisualsTransform;
    public AudioClip? activateSound;
    public bool isBusy;
    public StoredData[] storedDatas = Array.Empty<StoredData>();
    public int rotateAngle;

    // The turn's steps, made with the rotator so a tap that turns it allocates nothing: one lift case for
    // the disc going up and coming down, and the spin between.
    private TransformVectorAxis? discLift;
    private TweenCase? spin;
    private bool isLowering;
    private float turnStartAngle;

    public bool IsBusy => isBusy;

    public override void OnCreated()
    {
        var direction = data?.rotateDirection ?? Direction.Up;
        if (rotatingVisualsTransform != null) rotatingVisualsTransform.LocalRotation = MathX.FromEuler(0f, DirectionHelper.Get(direction).Angle, 0f);
        storedDatas = type == RotatorType.Double ? GetDoubleStoredData(direction) : GetTrippleStoredData(direction);
        rotateAngle = storedDatas.Length == 0 ? 0 : 360 / storedDatas.Length;
        if (rotatingVisualsTransform != null) PrepareTurn(rotatingVisualsTransform);
    }

    public override void OnClicked()
    {
        if (isBusy || IsRingReserved()) return;
        ObjectFeedback.PlaySound(activateSound);
        isBusy = true;

        for (var i = 0; i < storedDatas.Length; i++)
        {
            storedDatas[i].Collect(RingCell(i));
            storedDatas[i].SetParent(rotatingVisualsTransform);
        }
        StartTurn();

        LevelController.ConsumeMove();
        LevelController.CheckCompleteStatus();
        OnInteractableObjectUsed();
    }

    /// <summary>
    /// A tile is travelling to rest on a ring cell. Turning now would set the ring down over it when it
    /// arrives and leave it off the grid for good, so the tap is refused like a tap on a busy rotator.
    /// </summary>
    public bool IsRingReserved()
    {
        var platforms = LevelController.LevelRepresentation?.PlatformsGrid;
        if (platforms == null) return false;
        for (var i = 0; i < storedDatas.Length; i++)
        {
            var cell = RingCell(i);
            if (platforms.Get(cell.X, cell.Y) is { IsBusy: true }) return true;
        }
        return false;
    }

    /// <summary>The board cell of ring entry <paramref name="index"/>.</summary>
    public Vector2Int RingCell(int index) => position + storedDatas[index].GetOffset(position);

    /// <summary>The directions from a rotator to its ring cells, in ring order: a cell and its opposite, or three 120 degrees apart.</summary>
    public static Direction[] RingDirections(RotatorType type, Direction direction) => type == RotatorType.Double
        ? [direction, Turned(direction, 3)]
        : [direction, Turned(direction, 2), Turned(direction, 4)];

    protected static StoredData[] GetDoubleStoredData(Direction direction) => Ring(RotatorType.Double, direction);

    protected static StoredData[] GetTrippleStoredData(Direction direction) => Ring(RotatorType.Tripple, direction);

    private static StoredData[] Ring(RotatorType type, Direction direction) => Array.ConvertAll(RingDirections(type, direction), static d => new StoredData(d));

    // Carried contents orbit without turning, so arrows point the same way after the turn.
    protected override void FixedUpdate() => HoldOrientations();

    // The disc turns in the frame's animation pass, after the physics step: holding again here keeps
    // the drawn frame from showing the carried contents turned by that frame's share of the turn.
    protected override void LateUpdate() => HoldOrientations();

    private void HoldOrientations()
    {
        if (!isBusy) return;
        for (var i = 0; i < storedDatas.Length; i++) storedDatas[i].Update();
    }

    private void StartTurn()
    {
        var disc = rotatingVisualsTransform;
        if (disc == null)
        {
            SetDown();
            return;
        }
        turnStartAngle = MathX.ToEuler(disc.LocalRotation).Y;
        var lift = PrepareTurn(disc);
        isLowering = false;
        lift.RestartTowards(LIFT_HEIGHT);
        if (!lift.IsActive)
        {
            // No scheduler to animate it: the disc turns at once, so the rotator never stays busy.
            disc.LocalRotation = MathX.FromEuler(0f, turnStartAngle + rotateAngle, 0f);
            SetDown();
        }
    }

    private TransformVectorAxis PrepareTurn(Transform disc)
    {
        if (discLift != null) return discLift;
        discLift = new TransformVectorAxis(disc, NodeVectorProperty.LocalPosition, VectorAxis.Y, LIFT_HEIGHT);
        discLift.SetDuration(LIFT_SHARE * TURN_DURATION).OnComplete(OnLiftEnded);
        spin = new SystemTweenCases.Float(0f, rotateAngle, SpinDisc).SetDuration(ROTATE_SHARE * TURN_DURATION).OnComplete(OnSpun);
        return discLift;
    }

    private void OnLiftEnded()
    {
        if (isLowering) SetDown();
        else spin!.Restart();
    }

    private void SpinDisc(float angle)
    {
        if (rotatingVisualsTransform != null) rotatingVisualsTransform.LocalRotation = MathX.FromEuler(0f, turnStartAngle + angle, 0f);
    }

    private void OnSpun()
    {
        isLowering = true;
        discLift!.RestartTowards(0f);
    }

    private void SetDown()
    {
        var board = LevelController.LevelRepresentation;
        var count = storedDatas.Length;
        for (var i = 0; i < count; i++)
        {
            var entry = storedDatas[i];
            entry.SetParent(board?.LevelTransform);
            entry.Release(RingCell((i + 1) % count));
        }
        isBusy = false;
    }

    private static Direction Turned(Direction direction, int steps) => (Direction)(((int)direction + steps) % DirectionHelper.Directions.Length);
}
