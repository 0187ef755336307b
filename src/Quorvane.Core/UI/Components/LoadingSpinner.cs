using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A ring of dots fading from a bright head to a faint tail, drawn by the program. The ring follows
/// its own rotation about the depth axis: the UI draws pictures upright, so the dots are placed
/// around the turned ring each frame instead. With <see cref="degreesPerSecond"/> set it turns
/// itself in real time; at 0 its owner turns it.
/// </summary>
public sealed class LoadingSpinner : Component
{
    public const int DOT_COUNT = 8;
    public const string DOT_NAME = "Dot";

    /// <summary>The turn of every loading icon of the game: clockwise, a full turn in 7.2 s.</summary>
    public const float CLOCKWISE_DEGREES_PER_SECOND = -50f;

    /// <summary>Turn per real second; negative turns clockwise.</summary>
    public float degreesPerSecond;

    private readonly List<RectTransform> dots = new(DOT_COUNT);
    private float radius;
    private float placedAngle = float.NaN;

    /// <summary>The ring's turn about its depth axis, in degrees (counter-clockwise positive).</summary>
    public float Angle => Transform.LocalEulerAngles.Z;

    public IReadOnlyList<RectTransform> Dots => dots;

    /// <summary>Adds the dots: <paramref name="radius"/> from the centre, the head <paramref name="dotSize"/> across.</summary>
    public void Build(Color color, float radius, float dotSize)
    {
        this.radius = radius;
        for (var i = 0; i < DOT_COUNT; i++)
        {
            // Each dot behind the head is a little smaller and fainter.
            var share = 1f - (float)i / DOT_COUNT;
            var dot = UIBuild.Image(DOT_NAME, Transform, color.WithAlpha(color.A * (0.15f + 0.85f * share)), UISprites.Circle);
            dot.RaycastTarget = false;
            dot.RectTransform.SizeDelta = new Vector2(dotSize * (0.55f + 0.45f * share));
            dots.Add(dot.RectTransform);
        }
        Place(Angle);
    }

    protected override void Update()
    {
        if (degreesPerSecond == 0f) return;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degreesPerSecond * MathX.DEG_TO_RAD * Time.UnscaledDeltaTime);
    }

    protected override void LateUpdate()
    {
        var angle = Angle;
        if (angle == placedAngle) return;
        Place(angle);
        // A turning ring must be seen turning, even over a screen that lets the window hold a still picture.
        Application.RequestRedraw();
    }

    // The head leads clockwise from the top; the tail trails counter-clockwise behind it.
    private void Place(float angle)
    {
        placedAngle = angle;
        var step = MathF.Tau / DOT_COUNT;
        var head = (angle + 90f) * MathX.DEG_TO_RAD;
        for (var i = 0; i < dots.Count; i++)
        {
            var a = head + i * step;
            dots[i].AnchoredPosition = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
    }
}
