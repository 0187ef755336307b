using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

public partial class RotatorInteractableObjectBehavior
{
    /// <summary>
    /// One cell of the ring: what was picked up there for the current turn and how it was turned
    /// in the world, so that it can be held steady and set down in the next cell.
    /// </summary>
    public sealed class StoredData
    {
        public Quaternion tileRotation;
        public Quaternion interactableRotation;
        public bool isCollected;

        public StoredData(Direction direction) => Direction = direction;

        /// <summary>The direction from the rotator to this cell.</summary>
        public Direction Direction { get; }

        public LevelTileBehavior? TileBehavior { get; private set; }

        public InteractableObjectBehavior? InteractableObjectBehavior { get; private set; }

        /// <summary>Offset from the rotator's cell to this one; it depends on the column's parity.</summary>
        public Vector2Int GetOffset(Vector2Int position) => DirectionHelper.GetOffset(Direction, position.X);

        /// <summary>Takes whatever rests in the cell out of the grids (it stays in the board's lists).</summary>
        public void Collect(Vector2Int position)
        {
            isCollected = true;
            var board = LevelController.LevelRepresentation;
            if (board == null) return;
            if (board.TilesGrid.TryGet(position.X, position.Y, out var tile))
            {
                board.TilesGrid.Remove(position.X, position.Y);
                TileBehavior = tile;
                tileRotation = tile!.Transform.Rotation;
            }
            if (board.InteractablesGrid.TryGet(position.X, position.Y, out var interactable))
            {
                board.InteractablesGrid.Remove(position.X, position.Y);
                InteractableObjectBehavior = interactable;
                interactableRotation = interactable!.Transform.Rotation;
            }
        }

        /// <summary>Puts back the orientations taken at pick-up.</summary>
        public void Update()
        {
            if (!isCollected) return;
            if (TileBehavior != null) TileBehavior.Transform.Rotation = tileRotation;
            if (InteractableObjectBehavior != null) InteractableObjectBehavior.Transform.Rotation = interactableRotation;
        }

        public void SetParent(Transform? parent)
        {
            TileBehavior?.Transform.SetParent(parent, worldPositionStays: true);
            InteractableObjectBehavior?.Transform.SetParent(parent, worldPositionStays: true);
        }

        /// <summary>Sets the carried contents down in <paramref name="position"/> and empties the entry.</summary>
        public void Release(Vector2Int position)
        {
            var board = LevelController.LevelRepresentation;
            if (TileBehavior != null)
            {
                board?.TilesGrid.Set(position.X, position.Y, TileBehavior);
                TileBehavior.OverridePosition(position);
                Place(board, TileBehavior.Transform, position, tileRotation);
            }
            if (InteractableObjectBehavior != null)
            {
                board?.InteractablesGrid.Set(position.X, position.Y, InteractableObjectBehavior);
                InteractableObjectBehavior.OverridePosition(position);
                Place(board, InteractableObjectBehavior.Transform, position, interactableRotation);
            }
            TileBehavior = null;
            InteractableObjectBehavior = null;
            isCollected = false;
        }

        // The disc's turn ends on the cell already; snapping removes the rounding of the turn.
        private static void Place(LevelRepresentation? board, Transform transform, Vector2Int position, Quaternion rotation)
        {
            var point = board == null ? transform.Position : board.LevelTransform.TransformPoint(board.GetPosition(position));
            transform.SetPositionAndRotation(point, rotation);
        }
    }
}
