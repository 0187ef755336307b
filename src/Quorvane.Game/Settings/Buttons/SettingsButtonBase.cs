using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Base of every row button of the settings page: the component on the row's button object. When
/// created it takes its rectangle and button, binds the click, starts deselected and runs
/// <see cref="Init"/>. Keyboard focus on its button selects it and focus moving on deselects it.
/// </summary>
public abstract class SettingsButtonBase : Component
{
    public const string LOG_PREFIX = "[Settings]: ";

    private RectTransform? rectTransform;
    private Button? button;

    public RectTransform? RectTransform => rectTransform;

    public Button? Button => button;

    public bool IsSelected { get; protected set; }

    /// <summary>One-time set-up when the button is created: what it shows and whether it shows at all.</summary>
    public virtual void Init()
    {
    }

    public virtual void OnClick()
    {
    }

    public virtual void Select() => IsSelected = true;

    public virtual void Deselect() => IsSelected = false;

    /// <summary>The settings page's click: the button sound of the audio clip set, at full volume and pitch.</summary>
    protected static void PlayButtonSound() => AudioController.PlaySound(AudioController.AudioClips.buttonSound);

    protected override void Awake()
    {
        rectTransform = Transform as RectTransform;
        button = GetComponent<Button>();
        if (button != null) button.OnClick += OnClick;
        IsSelected = false;
        Deselect();
        Init();
    }

    protected override void Update()
    {
        var focused = button != null && button.IsFocused;
        if (focused == IsSelected) return;
        if (focused) Select();
        else Deselect();
    }
}
