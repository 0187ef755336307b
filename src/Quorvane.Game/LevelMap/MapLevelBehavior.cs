using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// One node of the level map: the level's number on a background that shows whether it is the
/// level to play now. Only the current node reacts to a tap, and it breathes while it waits.
/// </summary>
public class MapLevelBehavior : Component
{
    /// <summary>How much larger the current node is than the others.</summary>
    public const float CURRENT_SCALE = 1.2f;

    public Text? levelNumber;
    public Image? backImage;
    public Button? button;
    public Sprite? closedBackSprite;
    public Sprite? currentBackSprite;

    /// <summary>Shown behind the current node only: the light that marks the level to play.</summary>
    public GameObject? currentHighlight;
    public float scaleMin = 1f;
    public float scaleMax = 1.2f;
    public float scaleSpeed = 2f;

    protected bool isCurrent;
    protected Vector3 initialScale = Vector3.One;

    /// <summary>The displayed index of the level this node stands for.</summary>
    public int LevelIndex { get; protected set; }

    public bool IsCurrent => isCurrent;

    public Vector3 InitialScale => initialScale;

    public void Init(int index, int maxReachedLevelIndex)
    {
        LevelIndex = index;
        if (levelNumber != null) levelNumber.Value = (index + 1).ToString();
        if (index != maxReachedLevelIndex)
        {
            InitClose();
            return;
        }
        isCurrent = true;
        initialScale *= CURRENT_SCALE;
        InitCurrent();
    }

    public void InitClose() => ShowState(closedBackSprite, highlighted: false);

    public void InitCurrent() => ShowState(currentBackSprite, highlighted: true);

    public void OnButtonClicked()
    {
        if (!isCurrent) return;
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
        MenuController.OnPlayButtonClicked();
    }

    /// <summary>
    /// The scale of the current node <paramref name="time"/> seconds into the game: a triangle wave
    /// from <see cref="scaleMin"/> to <see cref="scaleMax"/> and back every 2 / <see cref="scaleSpeed"/> seconds.
    /// </summary>
    public Vector3 PulseScale(double time)
    {
        var x = (float)(time * scaleSpeed % 2.0);
        var p = 1f - MathF.Abs(x - 1f);
        return (scaleMin + (scaleMax - scaleMin) * p) * initialScale;
    }

    protected override void Awake()
    {
        initialScale = Transform.LocalScale;
        if (button != null) button.OnClick += OnButtonClicked;
    }

    protected override void FixedUpdate()
    {
        if (isCurrent) Transform.LocalScale = PulseScale(Time.ScaledTime);
    }

    private void ShowState(Sprite? background, bool highlighted)
    {
        if (backImage != null) backImage.Sprite = background;
        currentHighlight?.SetActive(highlighted);
        Transform.LocalScale = initialScale;
    }
}
