using System.Globalization;
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// One button of the power-up bar: the power-up's icon on a tile of its colour, its stock (or a
/// purchase badge when it has none), the level that opens it while it is locked, a busy veil while
/// its effect plays and a frame while it is selected. A press selects or uses the power-up, or
/// offers more when the stock is empty.
/// </summary>
public partial class PUUIBehavior : Component
{
    public const string LOCK_FORMAT = "LEVEL {0}";

    /// <summary>A button's object name, by its power-up's type ("Hammer Button"), for whatever presses it by name.</summary>
    public const string NAME_FORMAT = "{0} Button";
    public const float POP_IN_DURATION = 0.3f;

    public Image? backgroundImage;
    public Image? iconImage;

    /// <summary>Everything shown while the power-up is open: the icon and the badges.</summary>
    public GameObject[] defaultElementsObjects = [];
    public GameObject? amountContainerObject;
    public Text? amountText;
    public GameObject? amountPurchaseObject;
    public GameObject? busyStateVisualsObject;
    public GameObject? selectedOutlineObject;
    public GameObject? timerObject;
    public Text? timerText;
    public Image? timerBackground;
    public GameObject? lockStateObject;
    public Text? lockText;
    public SimpleBounce bounce = new();

    private PUBehavior? behavior;
    private PUSettings? settings;
    private Button? button;
    private bool isActive;
    private bool isLocked;
    private TweenCase? popInCase;

    // The stock the badge shows, so a redraw with the same stock makes no new text.
    private int shownAmount = int.MinValue;

    public PUBehavior? Behavior => behavior;

    public PUSettings? Settings => settings;

    public bool IsActive => isActive;

    public bool IsLocked => isLocked;

    public Button? Button => button;

    public static string NameOf(PUType type) => string.Format(CultureInfo.InvariantCulture, NAME_FORMAT, type);

    protected override void Awake()
    {
        button = GetComponent<Button>();
        if (button != null) button.OnClick += OnButtonClicked;
    }

    /// <summary>Takes on a power-up and draws it; the button stays hidden until a level shows it.</summary>
    public void Initialise(PUBehavior powerUp)
    {
        behavior = powerUp;
        settings = powerUp.Settings;
        GameObject.Name = NameOf(settings.Type);
        ApplyVisuals();
        Redraw();
        bounce.Init(Transform);
        GameObject.SetActive(false);
        isActive = false;
    }

    /// <summary>The icon in opaque white on a tile of the power-up's colour.</summary>
    public virtual void ApplyVisuals()
    {
        if (settings == null) return;
        if (iconImage != null)
        {
            iconImage.Sprite = settings.Icon;
            iconImage.Color = Color.White;
        }
        if (backgroundImage != null) backgroundImage.Color = settings.BackgroundColor;
    }

    public virtual void RedrawBusyVisuals(bool state) => busyStateVisualsObject?.SetActive(state);

    /// <summary>Shows the button with a pop-in.</summary>
    public void Activate()
    {
        isActive = true;
        GameObject.SetActive(true);
        popInCase.KillActive();
        Transform.LocalScale = Vector3.Zero;
        popInCase = Transform.DOScale(1f, POP_IN_DURATION, unscaledTime: true).SetEasing(Ease.Type.BackOut);
        Redraw();
    }

    public void Disable()
    {
        isActive = false;
        popInCase.KillActive();
        GameObject.SetActive(false);
    }

    /// <summary>Locks the button on levels before the power-up's required level, with the level that opens it.</summary>
    public void SetBlockState(int levelNumber)
    {
        if (settings == null) return;
        isLocked = settings.IsLockedAt(levelNumber);
        lockStateObject?.SetActive(isLocked);
        if (isLocked && lockText != null) lockText.Value = string.Format(CultureInfo.InvariantCulture, LOCK_FORMAT, settings.RequiredLevel);
        foreach (var element in defaultElementsObjects) element.SetActive(!isLocked);
    }

    public void OnLevelStarted(int levelNumber) => StopTimerDisplay();

    public void OnLevelFinished() => StopTimerDisplay();

    /// <summary>Shows the stock or the purchase badge, the busy veil and the selection frame as they stand.</summary>
    public void Redraw()
    {
        if (behavior == null || settings == null) return;
        var amount = settings.Save.Amount;
        var inStock = amount > 0;
        amountContainerObject?.SetActive(inStock);
        amountPurchaseObject?.SetActive(!inStock);
        if (inStock && amount != shownAmount && amountText != null)
        {
            amountText.Value = amount.ToString(CultureInfo.InvariantCulture);
            shownAmount = amount;
        }
        // A countdown that has run out is not shown again on the next redraw.
        if (!isTimerActive && behavior.GetTimer() is { IsActive: true, State: < 1f } timer) StartTimerDisplay(timer);
        if (settings.VisualiseActiveState) RedrawBusyVisuals(behavior.IsBusy);
        if (behavior.IsSelectable()) selectedOutlineObject?.SetActive(behavior.IsSelected);
        behavior.OnRedrawn();
    }

    /// <summary>
    /// A press: nothing while locked or busy; with an empty stock the purchase panel; otherwise the
    /// level starts if it has not, and the power-up is selected (or toggled off) or used at once. Every
    /// press clicks, so the player always hears the bar took it.
    /// </summary>
    private void OnButtonClicked()
    {
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
        if (isLocked || behavior == null || settings == null || behavior.IsBusy) return;
        if (settings.Save.Amount <= 0)
        {
            PUController.UnselectPowerUp();
            PUUIPurchasePanel.Show(settings);
            return;
        }
        GameController.ActivateGame();
        var accepted = behavior.IsSelectable() ? PUController.SelectPowerUp(settings.Type) : PUController.UsePowerUp(settings.Type);
        if (accepted) bounce.Bounce();
        Haptic.Play(Haptic.HAPTIC_MEDIUM);
    }

    protected override void OnDestroy()
    {
        popInCase.KillActive();
        bounce.Clear();
    }
}
