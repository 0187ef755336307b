/*
 * Runs one burst of pooled elements from a source point to a target through chained tweens. Start
 * launches the elements, Launch scatters each one, its completion calls Gather, and that
 * completion calls Arrive. The elements share the flying count and the two callbacks: the first
 * arrival uses up onFirstArrival, and the arrival that brings the count to zero calls onFinished.
 * With nothing to launch, Start goes straight to Arrive, so both callbacks still run.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// One spawn of a cloud: each element fades in at the source, scatters, waits a moment, then
/// shrinks into the target; the first arrival calls back, every arrival clinks and punches the
/// target. All of it runs in real time, so a paused game still collects.
/// </summary>
internal sealed class FloatingCloudFlight
{
    public const float FADE_IN_DURATION = 0.2f;
    public const float SCATTER_MIN_DURATION = 0.6f;
    public const float SCATTER_MAX_DURATION = 0.8f;
    public const float GATHER_DELAY = 0.1f;
    public const float GATHER_DURATION = 0.5f;
    public const float GATHER_SCALE = 0.3f;
    public const float PUNCH_SCALE = 1.2f;
    public const float PUNCH_UP_DURATION = 0.15f;
    public const float PUNCH_DOWN_DURATION = 0.1f;

    private readonly FloatingCloudCase cloud;
    private readonly RectTransform target;
    private readonly Random random;
    /// <summary>
    /// Cleared once used, so later arrivals find nothing to call.
    /// </summary>
    private SimpleCallback? onFirstArrival;
    private SimpleCallback? onFinished;
    private TweenCase? punchCase;
    /// <summary>
    /// Elements launched and not yet arrived; the flight is finished when it returns to zero.
    /// </summary>
    private int flying;

    public FloatingCloudFlight(FloatingCloudCase cloud, RectTransform target, SimpleCallback? onFirstArrival, Random random)
    {
        this.cloud = cloud;
        this.target = target;
        this.onFirstArrival = onFirstArrival;
        this.random = random;
    }

    public void Start(Vector2 source, int elementsAmount, SimpleCallback finished)
    {
        // Stored before anything launches, because the empty case below calls it within this
        // method.
        onFinished = finished;
        PlayIfSet(cloud.Settings.appearAudioClip);
        for (var i = 0; i < elementsAmount; i++)
        {
            var element = cloud.Pool.GetPooledObject();
            // An element the pool can't give is skipped uncounted; counting it would keep the
            // flight from ever finishing.
            if (element == null) continue;
            flying++;
            Launch(element, source);
        }
        // Nothing to fly (no elements asked for, or none to be had): the reward is not held back for it.
        if (flying == 0) Arrive(null);
    }

    private void Launch(GameObject element, Vector2 source)
    {
        var rect = element.Rect();
        // With both anchors at zero, AnchoredPosition counts from the parent's corner, so canvas
        // centres serve directly as positions.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = source;
        // Elements are reused, and an earlier flight left this one shrunk to GATHER_SCALE.
        rect.LocalScale = Vector3.One;
        rect.LocalRotation = Quaternion.Identity;
        var group = element.GetComponent<CanvasGroup>() ?? element.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.DOFade(1f, FADE_IN_DURATION, unscaledTime: true);

        var scatter = source + InsideUnitCircle() * cloud.Settings.radius;
        // Each element draws its own time, so arrivals spread out: a draw of 0.5 gives 0.6 + 0.5 *
        // 0.2 = 0.7 s, and with the gather's 0.6 s it lands after 1.3 s.
        var scatterTime = SCATTER_MIN_DURATION + (float)random.NextDouble() * (SCATTER_MAX_DURATION - SCATTER_MIN_DURATION);
        rect.DOAnchoredPosition(scatter, scatterTime, unscaledTime: true).SetEasing(Ease.Type.CubicOut).OnComplete(() => Gather(element));
    }

    private void Gather(GameObject element)
    {
        var rect = element.Rect();
        rect.DOScale(GATHER_SCALE, GATHER_DURATION, GATHER_DELAY, unscaledTime: true).SetEasing(Ease.Type.ExpoIn);
        // The target's centre is read when this element starts gathering, not at launch; a target
        // that moves afterwards is not followed.
        rect.DOAnchoredPosition(target.CanvasRect.Center, GATHER_DURATION, GATHER_DELAY, unscaledTime: true)
            .SetEasing(Ease.Type.SineIn).OnComplete(() => Arrive(element));
    }

    private void Arrive(GameObject? element)
    {
        var first = onFirstArrival;
        // Cleared before the call, so the callback can't run twice even if it leads back here.
        onFirstArrival = null;
        first?.Invoke();
        if (element != null)
        {
            PlayIfSet(cloud.Settings.collectAudioClip);
            // The target may be destroyed while elements fly; only the punch is skipped then, and
            // the counting goes on.
            if (GameObject.IsAlive(target.GameObject))
            {
                // Arrivals can come closer together than one punch lasts, so the running one is
                // stopped before it can compete for the same scale.
                punchCase.KillActive();
                punchCase = target.DOPushScale(PUNCH_SCALE, 1f, PUNCH_UP_DURATION, PUNCH_DOWN_DURATION, unscaledTime: true);
            }
            element.SetActive(false);
            flying--;
        }
        if (flying > 0) return;
        onFinished?.Invoke();
        onFinished = null;
    }

    private Vector2 InsideUnitCircle()
    {
        // The square root spreads points evenly over the disc: a draw of 0.25 gives radius 0.5,
        // which encloses a quarter of the area. Without it they would crowd the centre.
        var radius = MathF.Sqrt((float)random.NextDouble());
        var angle = (float)(random.NextDouble() * Math.PI * 2.0);
        return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
    }

    private static void PlayIfSet(AudioClip? clip)
    {
        if (clip != null) AudioController.PlaySound(clip);
    }
}
