using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

public sealed partial class UIRewardsConfirmation
{
    /// <summary>One shown card with its preview and the tweens that bring it in and out.</summary>
    public sealed class RewardUIData(UIRewardPreviewBehavior behavior, IRewardPreview preview)
    {
        private const float POP_SCALE = 1.1f;
        private const float SETTLE_SCALE = 0.95f;

        public UIRewardPreviewBehavior Behavior { get; } = behavior;

        public IRewardPreview Preview { get; } = preview;

        public TweenCase? FadeTweenCase { get; private set; }

        public TweenCase? ScaleTweenCase { get; private set; }

        /// <summary>At <paramref name="cardScale"/> and invisible, then fading in while its picture pops: 1.1, 0.95, 1.</summary>
        public void PlayOpening(float cardScale, float delay)
        {
            Kill();
            Behavior.Transform.LocalScale = new Vector3(cardScale, cardScale, 1f);
            var group = Behavior.CanvasGroup;
            if (group != null)
            {
                group.Alpha = 0f;
                FadeTweenCase = group.DOFade(1f, CARD_FADE_IN, delay, unscaledTime: true);
            }
            if (Behavior.image is not { } image) return;
            var picture = image.Transform;
            picture.LocalScale = Vector3.One;
            ScaleTweenCase = picture.DOScale(POP_SCALE, 0.15f, delay, unscaledTime: true).SetEasing(Ease.Type.SineOut)
                .OnComplete(() => ScaleTweenCase = picture.DOScale(SETTLE_SCALE, 0.2f, unscaledTime: true)
                    .OnComplete(() => ScaleTweenCase = picture.DOScale(1f, 0.1f, unscaledTime: true).SetEasing(Ease.Type.SineOut)));
        }

        /// <summary>Fading out while its picture stretches up a little and then folds flat.</summary>
        public void PlayClosing()
        {
            Kill();
            var group = Behavior.CanvasGroup;
            if (group != null)
            {
                group.Alpha = 1f;
                FadeTweenCase = group.DOFade(0f, 0.28f, unscaledTime: true);
            }
            if (Behavior.image is not { } image) return;
            var picture = image.Transform;
            ScaleTweenCase = picture.DOScaleY(POP_SCALE, 0.05f, 0.1f, unscaledTime: true).SetEasing(Ease.Type.SineIn)
                .OnComplete(() => ScaleTweenCase = picture.DOScaleY(0f, 0.15f, unscaledTime: true).SetEasing(Ease.Type.SineOut));
        }

        public void Destroy()
        {
            Kill();
            if (!GameObject.IsAlive(Behavior.GameObject)) return;
            // Out of the grid at once; the object itself goes at the end of the frame.
            Behavior.GameObject.SetActive(false);
            GameObject.Destroy(Behavior.GameObject);
        }

        private void Kill()
        {
            FadeTweenCase.KillActive();
            ScaleTweenCase.KillActive();
        }
    }
}
