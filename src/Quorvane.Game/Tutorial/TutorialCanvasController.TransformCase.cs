using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

public sealed partial class TutorialCanvasController
{
    /// <summary>
    /// One screen element lifted onto the tutorial canvas, with all it takes to put it back: its old
    /// parent and slot, its placement, and the placeholder that keeps its slot in a laid-out row.
    /// </summary>
    public sealed class TransformCase
    {
        public const string DUMMY_NAME = "[TUTORIAL DUMMY]";

        private readonly RectTransform rectTransform;
        private readonly Transform? parentTransform;
        private readonly Vector3 worldPosition;
        private readonly Vector2 anchoredPosition;
        private readonly Vector2 size;
        private readonly Vector3 scale;
        private readonly Quaternion rotation;
        private readonly int siblingIndex;
        private GameObject? dummyObject;
        private bool isActive;
        private TweenCase? tweenCase;

        public TransformCase(RectTransform rectTransform)
        {
            this.rectTransform = rectTransform;
            siblingIndex = rectTransform.SiblingIndex;
            parentTransform = rectTransform.Parent;
            worldPosition = rectTransform.Position;
            anchoredPosition = rectTransform.AnchoredPosition;
            size = rectTransform.SizeDelta;
            scale = rectTransform.LocalScale;
            rotation = rectTransform.LocalRotation;
            isActive = true;
        }

        public RectTransform RectTransform => rectTransform;

        public Transform? ParentTransform => parentTransform;

        public Vector3 WorldPosition => worldPosition;

        public GameObject? DummyObject => dummyObject;

        public bool IsActive => isActive;

        /// <summary>True while the lifted element waits a frame for its old row to place the placeholder.</summary>
        public bool IsRepositionPending => tweenCase is { IsActive: true };

        /// <summary>
        /// Moves the element under <paramref name="canvas"/> where it is drawn now, and, with
        /// <paramref name="createDummy"/>, leaves a placeholder of its size in its old slot and puts
        /// the element over it.
        /// </summary>
        public void SetNewParent(RectTransform canvas, bool createDummy)
        {
            rectTransform.SetParentKeepingPlacement(canvas);
            if (!createDummy || parentTransform is not RectTransform parent) return;

            var dummy = UI.CreateObject(DUMMY_NAME, parent);
            var dummyRect = dummy.Rect();
            dummyRect.SetSiblingIndex(siblingIndex);
            dummyRect.AnchorMin = rectTransform.AnchorMin;
            dummyRect.AnchorMax = rectTransform.AnchorMax;
            dummyRect.Pivot = rectTransform.Pivot;
            dummyRect.AnchoredPosition3D = new Vector3(anchoredPosition, 0f);
            dummyRect.SizeDelta = size;
            dummyRect.LocalScale = scale;
            dummyRect.LocalRotation = rotation;
            CopyLayoutSize(dummy);
            dummy.SetActive(true);
            dummyObject = dummy;

            // A row or column places its children as it is laid out, so the placeholder's slot is known a frame later.
            if (parent.GameObject.GetComponent<LayoutGroup>() != null)
                tweenCase = Tween.NextFrame(MoveOverDummy);
            else
                MoveOverDummy();
        }

        /// <summary>Puts the element back in its old parent, slot, placement and order, and deletes the placeholder.</summary>
        public void Reset()
        {
            if (!isActive) return;
            isActive = false;
            tweenCase.KillActive();
            tweenCase = null;
            if (dummyObject != null)
            {
                GameObject.DestroyImmediate(dummyObject);
                dummyObject = null;
            }
            if (parentTransform is RectTransform parent) rectTransform.SetParentKeepingPlacement(parent);
            else rectTransform.SetParent(parentTransform);
            rectTransform.AnchoredPosition = anchoredPosition;
            rectTransform.SizeDelta = size;
            rectTransform.LocalScale = scale;
            rectTransform.LocalRotation = rotation;
            rectTransform.SetSiblingIndex(siblingIndex);
        }

        /// <summary>The scene goes: nothing more happens to the element.</summary>
        public void Abandon()
        {
            tweenCase.KillActive();
            tweenCase = null;
            isActive = false;
        }

        private void MoveOverDummy()
        {
            tweenCase = null;
            if (!isActive || dummyObject == null || dummyObject.IsDestroyed) return;
            rectTransform.MovePivotTo(dummyObject.Rect().CanvasPosition);
        }

        // A row sizes a child by its layout element; the placeholder must claim the same room.
        private void CopyLayoutSize(GameObject dummy)
        {
            var source = rectTransform.GameObject.GetComponent<LayoutElement>();
            if (source == null) return;
            var copy = dummy.AddComponent<LayoutElement>();
            copy.PreferredWidth = source.PreferredWidth;
            copy.PreferredHeight = source.PreferredHeight;
            copy.MinWidth = source.MinWidth;
            copy.MinHeight = source.MinHeight;
            copy.FlexibleWidth = source.FlexibleWidth;
            copy.FlexibleHeight = source.FlexibleHeight;
            copy.IgnoreLayout = source.IgnoreLayout;
        }
    }
}
