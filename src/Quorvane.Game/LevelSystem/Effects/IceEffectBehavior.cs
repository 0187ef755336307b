using System.Globalization;
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Freezes a tile for a number of turns; every move or rotator use anywhere on the board melts one.</summary>
public sealed class IceEffectBehavior : TileEffectBehavior
{
    public const float SOUND_MIN_DELAY = 0.1f;

    private static readonly Quaternion flatOnTile = MathX.FromEuler(90f, 0f, 0f);
    private static EffectSoundHandler? soundHandler;

    public TextMesh? turnsText;
    public Material? iceMaterial;
    public AudioClip? turnSound;
    public AudioClip? disableSound;
    public EffectParticle? turnParticle;
    public EffectParticle? disableParticle;

    private int turnsLeft;

    public int TurnsLeft => turnsLeft;

    public override int EffectSortingOrder => 10;

    private static EffectSoundHandler SoundHandler => soundHandler ??= new EffectSoundHandler(1f, SOUND_MIN_DELAY);

    /// <summary>Forgets the shared sound handler, whose last play belongs to the old host's clock.</summary>
    public static void UnloadStatic() => soundHandler = null;

    public override void OnCreated(LevelTileBehavior behavior)
    {
        var turns = effectData?.iceTurnsAmount ?? 0;
        // Negative counts are refused by the level files; treat any stray one like zero rather than a lock that melts early.
        if (turns <= 0)
        {
            DisableEffect();
            return;
        }
        CoverTile(behavior, iceMaterial);
        Transform.Position = behavior.Transform.Position;
        turnsLeft = turns;
        ShowTurns();
        if (turnsText != null) turnsText.Transform.Rotation = flatOnTile;
        SetOtherEffectsShown(false);
    }

    public override void OnDisabled(LevelTileBehavior behavior) => UncoverTile(behavior);

    public override bool IsClickable() => false;

    public override void OnNewEffectAddedToTile(TileEffectBehavior effect)
    {
        if (turnsLeft != 0) effect.GameObject.SetActive(false);
    }

    public override void OnTileMovementStarted(PathStatus pathStatus, LevelTileBehavior behavior)
    {
        if (MeltsOn(pathStatus)) ConsumeTurn();
    }

    public override void OnInteractableObjectUsed(InteractableObjectBehavior interactableObjectBehavior)
    {
        if (CountsAsTurn(interactableObjectBehavior)) ConsumeTurn();
    }

    /// <summary>A tap melts a turn when its tile goes somewhere: a blocked tile comes straight back and a busy tap goes nowhere.</summary>
    public static bool MeltsOn(PathStatus pathStatus) => pathStatus is PathStatus.Allowed or PathStatus.Stopped;

    public void ConsumeTurn()
    {
        turnsLeft--;
        if (turnsLeft > 0)
        {
            SoundHandler.Play(turnSound);
            turnParticle?.Play();
            ShowTurns();
            return;
        }
        // Only the countdown goes through the shared handler: a melt must be heard even right after another block's tick.
        if (disableSound != null) AudioController.PlaySound(disableSound);
        Uncover(disableParticle);
    }

    private void ShowTurns()
    {
        if (turnsText != null) turnsText.Text = turnsLeft.ToString(CultureInfo.InvariantCulture);
    }
}
