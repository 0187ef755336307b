/*
 * Keeps one button per entry of PUController.ActivePowerUps and turns level and power-up events
 * into changes on them. Init comes first: it fills uiBehaviors, which the later methods walk, and
 * records the resting place of the floating message that SpawnFloatingText starts from.
 * OnLevelLoaded then decides which buttons take part in the level. Redraws come by two routes:
 * straight from the event methods, and from Update, which polls each power-up's IsDirty.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The power-up bar of the in-game screen: one button per power-up in the controller's order, the
/// message floated over the bar after a use, and the panel naming the selected power-up with a
/// cross that deselects it. The power-up controller calls it; every frame it redraws the buttons
/// whose power-up changed.
/// </summary>
public sealed partial class PUUIController : Component
{
    public RectTransform? containerTransform;

    /// <summary>Builds one button; its object carries the <see cref="PUUIBehavior"/>.</summary>
    public ObjectTemplate? itemPrefab;

    public RectTransform? floatingTextRectTransform;
    public Text? floatingText;
    /// <summary>
    /// Seconds the rise lasts. The fade waits for half of it and takes the other half, so 1 fades
    /// from 0.5 to 1.
    /// </summary>
    public float floatingTextDelay = 1f;
    public Ease.Type floatingTextEasing = Ease.Type.QuartOut;

    /// <summary>
    /// Must be set before Init, which hooks up the close button only when this is true.
    /// </summary>
    public bool showSelectionPanel;
    public GameObject? selectionPanelObject;
    public Image? selectionIconImage;
    public Text? selectionDescriptionText;
    public Button? selectionCloseButton;

    private PUController? powerUpController;
    private PUUIBehavior[] uiBehaviors = [];
    private bool isInitialised;

    /// <summary>
    /// The live array, not a copy. Init replaces it, so a reference kept across a second Init
    /// points at destroyed buttons.
    /// </summary>
    public PUUIBehavior[] UIBehaviors => uiBehaviors;

    public PUController? PowerUpController => powerUpController;

    /// <summary>Builds a hidden button per active power-up; a level shows them.</summary>
    public void Init(PUController powerUpController)
    {
        this.powerUpController = powerUpController;
        RememberFloatingText();
        foreach (var old in uiBehaviors) GameObject.Destroy(old.GameObject);

        var built = new List<PUUIBehavior>();
        foreach (var powerUp in PUController.ActivePowerUps)
        {
            var item = Build();
            // A missing template, container or component would fail the same way for the next
            // power-up, so the loop stops after one logged error.
            if (item == null) break;
            item.Initialise(powerUp);
            built.Add(item);
        }
        uiBehaviors = built.ToArray();

        // Init may run again to rebuild the buttons, but the handler is added only the first time;
        // otherwise one click would run it twice.
        if (showSelectionPanel && !isInitialised && selectionCloseButton != null) selectionCloseButton.OnClick += OnSelectionCloseButtonClicked;
        isInitialised = true;
    }

    /// <summary>A level is shown (<paramref name="levelNumber"/> from 1): its power-ups pop in, locked or open for it.</summary>
    public void OnLevelLoaded(int levelNumber)
    {
        foreach (var item in uiBehaviors)
        {
            if (item.Behavior!.IsActive())
            {
                item.Activate();
                item.SetBlockState(levelNumber);
            }
            else
            {
                item.Disable();
            }
            // Runs for disabled buttons too, after their state is settled above.
            item.OnLevelStarted(levelNumber);
        }
    }

    public void OnLevelFinished()
    {
        foreach (var item in uiBehaviors)
        {
            if (!item.Behavior!.IsActive()) continue;
            // Reset comes before the redraw so the button shows the state after the reset.
            item.Behavior.ResetBehavior();
            item.OnLevelFinished();
            item.Redraw();
        }
    }

    public void RedrawPanels()
    {
        foreach (var item in uiBehaviors) item.Redraw();
    }

    public void OnPowerUpSelected(PUBehavior powerUp)
    {
        if (!showSelectionPanel) return;
        if (selectionIconImage != null)
        {
            selectionIconImage.Sprite = powerUp.Settings.Icon;
            selectionIconImage.Color = powerUp.Settings.BackgroundColor;
        }
        if (selectionDescriptionText != null) selectionDescriptionText.Value = powerUp.Settings.Description;
        selectionPanelObject?.SetActive(true);
    }

    public void OnPowerUpUnselected(PUBehavior powerUp)
    {
        if (showSelectionPanel) selectionPanelObject?.SetActive(false);
    }

    public void OnPowerUpUsed(PUBehavior powerUp)
    {
        RedrawPanels();
        var message = powerUp.GetFloatingMessage();
        if (!string.IsNullOrEmpty(message)) SpawnFloatingText(message);
    }

    public void OnSelectionCloseButtonClicked()
    {
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
        // Hidden here directly, so closing does not depend on the controller calling
        // OnPowerUpUnselected.
        selectionPanelObject?.SetActive(false);
        PUController.UnselectPowerUp();
    }

    public void HidePanels()
    {
        foreach (var item in uiBehaviors) item.GameObject.SetActive(false);
    }

    public void ShowPanels()
    {
        // Restores only buttons whose IsActive is set, so one left out of this level does not
        // reappear after HidePanels.
        foreach (var item in uiBehaviors) item.GameObject.SetActive(item.IsActive);
    }

    public void HidePanel(PUType type) => GetPanel(type)?.GameObject.SetActive(false);

    public void ShowPanel(PUType type)
    {
        var item = GetPanel(type);
        item?.GameObject.SetActive(item.IsActive);
    }

    /// <summary>The button of a power-up type, or null.</summary>
    public PUUIBehavior? GetPanel(PUType type)
    {
        // The first match in bar order wins.
        foreach (var item in uiBehaviors)
            if (item.Settings!.Type == type) return item;
        return null;
    }

    protected override void Update()
    {
        for (var i = 0; i < uiBehaviors.Length; i++)
            if (uiBehaviors[i].Behavior!.IsDirty) uiBehaviors[i].Redraw();
    }

    private PUUIBehavior? Build()
    {
        if (itemPrefab == null || containerTransform == null)
        {
            Log.Error($"{PUController.LOG_PREFIX}The power-up bar has no button template or container; it shows no buttons.");
            return null;
        }
        var copy = itemPrefab.Instantiate(containerTransform);
        var item = copy.GetComponent<PUUIBehavior>();
        if (item != null) return item;
        Log.Error($"{PUController.LOG_PREFIX}The power-up bar's button template has no PUUIBehavior; it shows no buttons.");
        // The copy already sits in the container, so it is destroyed rather than left in the row
        // as a button nothing drives.
        GameObject.Destroy(copy);
        return null;
    }
}
