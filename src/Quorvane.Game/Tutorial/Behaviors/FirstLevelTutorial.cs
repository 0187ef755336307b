/*
 * Guides the player through tapping two tiles on level 1. Init waits for a loaded level,
 * OnLevelLoaded queues StartTutorial for the next frame, and StartTutorial subscribes to both
 * tiles' Collected events. Those two handlers then drive the rest, and whichever finds the other
 * tile already collected calls Finish. Unload undoes the subscriptions and the queued start.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Level 1's guide: the hand on the board's first tile, then on its second, with a message at the
/// top. It runs whenever level 1 is played and never holds the board back: any tile may be tapped.
/// </summary>
public sealed class FirstLevelTutorial : MessageTutorial
{
    /// <summary>
    /// Offset from the top-centre corner that PointAt passes with it; negative y moves the box
    /// down.
    /// </summary>
    public static readonly Vector2 MESSAGE_POSITION = new(0f, -450f);

    public LevelTileBehavior? firstTile;
    public LevelTileBehavior? secondTile;

    /// <summary>
    /// Held so that Unload can cancel a start still queued for the next frame.
    /// </summary>
    private TweenCase? startCase;

    public FirstLevelTutorial()
    {
        tutorialId = TutorialID.FirstLevel;
        autoInitialise = true;
        firstMessage = "<color={0}>Click</color> the block to start movement";
        secondMessage = "<color={0}>Click</color> the next block";
    }

    public override void Init()
    {
        // LoadSave sets this flag, so a second Init cannot subscribe or start again until Unload
        // clears it.
        if (isInitialised) return;
        LoadSave();
        if (LevelController.IsLevelLoaded) OnLevelLoaded();
        else LevelController.LevelLoaded += OnLevelLoaded;
    }

    public override void StartTutorial()
    {
        var tiles = LevelController.LevelRepresentation?.Tiles;
        if (tiles == null || tiles.Count < 2)
        {
            Log.Info($"{TutorialController.LOG_PREFIX}Level 1 has fewer than two tiles; there is nothing to point at.");
            return;
        }
        firstTile = tiles[0];
        secondTile = tiles[1];
        firstTile.Collected += OnFirstTileCollected;
        secondTile.Collected += OnSecondTileCollected;
        PointAt(firstTile, firstMessage);
    }

    public override void FinishTutorial() => MarkFinished();

    public override void Unload()
    {
        isInitialised = false;
        LevelController.LevelLoaded -= OnLevelLoaded;
        startCase.KillActive();
        startCase = null;
        if (firstTile != null) firstTile.Collected -= OnFirstTileCollected;
        if (secondTile != null) secondTile.Collected -= OnSecondTileCollected;
    }

    private void OnLevelLoaded()
    {
        // Removed first, so later loads do not start the guide again; harmless when Init called
        // this directly.
        LevelController.LevelLoaded -= OnLevelLoaded;
        // The index is zero-based: 0 is level 1.
        if (ActiveSession.Current.DisplayLevelIndex != 0) return;
        startCase = Tween.NextFrame(StartTutorial);
    }

    private void OnFirstTileCollected()
    {
        HideMessage();
        TutorialCanvasController.ResetPointer();
        // Tapping the second tile first and then this one ends here, with nothing left to point
        // at.
        if (secondTile == null || secondTile.IsCollected) Finish();
        else PointAt(secondTile, secondMessage);
    }

    // Tapped out of turn: the hand stays on the first tile, only the words move on.
    private void OnSecondTileCollected()
    {
        if (firstTile == null || firstTile.IsCollected)
        {
            Finish();
            return;
        }
        var text = gameUI?.MessageBox.MessageText;
        if (text != null) text.Value = Format(secondMessage);
    }

    private void Finish()
    {
        HideMessage();
        TutorialCanvasController.ResetTutorialCanvas();
        FinishTutorial();
    }

    private void PointAt(LevelTileBehavior tile, string message)
    {
        ShowMessage(message, TutorialCanvasController.UIAnchorCorner.TopCenter, MESSAGE_POSITION);
        TutorialCanvasController.ActivatePointer(tile.Transform.Position, TutorialCanvasController.POINTER_CLICK);
    }
}
