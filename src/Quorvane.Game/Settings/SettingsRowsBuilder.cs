using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The rows of the settings page. Every row hangs from the content's top middle (the page stacks the
/// ones that show); each button is a row button's object, a soft highlight behind the switches shows
/// which one has the keyboard's focus.
/// </summary>
public static class SettingsRowsBuilder
{
    public const string MUSIC_LABEL = "MUSIC";
    public const string SOUND_LABEL = "SOUND";
    public const string HAPTIC_LABEL = "VIBRATION";
    public const string PRIVACY_LABEL = "PRIVACY";
    public const string TERMS_LABEL = "TERMS";
    public const string RESTORE_LABEL = "RESTORE PURCHASES";
    public const string MENU_LABEL = "MAIN MENU";
    public const string EXIT_LABEL = "EXIT GAME";

    public const float SWITCHES_HEIGHT = 300f;
    public const float ROW_HEIGHT = 180f;

    private const float SWITCH_DIAMETER = 180f;
    private const float SWITCH_SPACING = 290f;
    // A pale disc on the white card: a switch reads as a control without a shadow of its own.
    private static readonly Color switchFace = Color.FromHex("#E9ECF6");
    private static readonly Vector2 wideSize = new(820f, 140f);
    private static readonly Vector2 halfSize = new(400f, 140f);

    /// <summary>The music, sound and vibration switches, each a round button with its name beneath.</summary>
    public static void AddSwitches(RectTransform content)
    {
        var row = Row("Switches", content, SWITCHES_HEIGHT);
        row.GameObject.AddComponent<SettingsElementsGroup>();
        var music = Switch<SettingsSoundToggleButton>(row, "Music", MUSIC_LABEL, -SWITCH_SPACING, SettingsSprites.Music, SettingsSprites.MusicOff);
        music.type = AudioType.Music;
        var sound = Switch<SettingsSoundToggleButton>(row, "Sound", SOUND_LABEL, 0f, SettingsSprites.Sound, SettingsSprites.SoundOff);
        sound.type = AudioType.Sound;
        Switch<SettingsHapticToggleButton>(row, "Haptic", HAPTIC_LABEL, SWITCH_SPACING, SettingsSprites.Vibrate, SettingsSprites.VibrateOff);
    }

    /// <summary>The privacy policy and the terms of use, side by side; the row goes when both do.</summary>
    public static void AddLinks(RectTransform content)
    {
        var row = Row("Links", content, ROW_HEIGHT);
        row.GameObject.AddComponent<SettingsElementsGroup>();
        RowButton<SettingsPrivacyButton>(row, "Privacy", PRIVACY_LABEL, SettingsSprites.Shield, UIPalette.CardInk, new Vector2(-(halfSize.X / 2f + 10f), 0f), halfSize);
        RowButton<SettingsTermsButton>(row, "Terms", TERMS_LABEL, SettingsSprites.Document, UIPalette.CardInk, new Vector2(halfSize.X / 2f + 10f, 0f), halfSize);
    }

    /// <summary>A row of one wide button of <paramref name="color"/>; it shows while its button does.</summary>
    public static T AddWideRow<T>(RectTransform content, string name, string label, Sprite icon, Color color) where T : SettingsButtonBase, new()
    {
        var row = Row(name, content, ROW_HEIGHT);
        row.GameObject.AddComponent<SettingsElementsGroup>();
        return RowButton<T>(row, name, label, icon, color, Vector2.Zero, wideSize);
    }

    private static RectTransform Row(string name, RectTransform content, float height)
    {
        var row = UI.CreateObject(name + " Row", content).Rect();
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
        row.Pivot = new Vector2(0.5f, 1f);
        row.SetBoth(Vector2.Zero, new Vector2(UISettingsBuilder.PANEL_WIDTH, height));
        return row;
    }

    // The button's object carries the row button; its icon sits at the left end before the label.
    private static T RowButton<T>(RectTransform row, string name, string label, Sprite icon, Color color, Vector2 position, Vector2 size) where T : SettingsButtonBase, new()
    {
        var button = ScreenWidgets.PillButton(name + " Button", row, color, position, size);
        var iconX = -size.X / 2f + 80f;
        UIBuild.Icon("Icon", button.Transform, icon, UIPalette.Card, new Vector2(iconX, 0f), new Vector2(84f, 84f));
        var text = UIBuild.Line("Label", button.Transform, label, 50f, UIPalette.Card, new Vector2(40f, 0f), new Vector2(size.X - 180f, 90f));
        text.HorizontalAlignment = HorizontalAlignment.Center;
        return button.GameObject.AddComponent<T>();
    }

    private static T Switch<T>(RectTransform row, string name, string label, float x, Sprite on, Sprite off) where T : SettingsToggleButton, new()
    {
        var slot = ScreenWidgets.Slot(name + " Slot", row, new Vector2(0.5f, 0.5f), new Vector2(x, 30f), new Vector2(SWITCH_DIAMETER, SWITCH_DIAMETER));
        var selection = UIBuild.Icon("Selection", slot, UISprites.Circle, UIPalette.CardInk, Vector2.Zero, new Vector2(SWITCH_DIAMETER + 50f, SWITCH_DIAMETER + 50f));
        var face = UIBuild.Image(name + " Button", slot, switchFace, UISprites.Circle);
        face.RectTransform.SetBoth(Vector2.Zero, new Vector2(SWITCH_DIAMETER, SWITCH_DIAMETER));
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var icon = UIBuild.Icon("Icon", button.Transform, on, UIPalette.CardInk, Vector2.Zero, new Vector2(110f, 110f));
        UIBuild.Line("Label", slot, label, 40f, UIPalette.CardMuted, new Vector2(0f, -SWITCH_DIAMETER / 2f - 45f), new Vector2(280f, 60f));
        // The row button's Awake runs as it is added, so its parts are given with it.
        var toggle = button.GameObject.AddComponent(new T { imageRef = icon, selectionImage = selection, activeSprite = on, disableSprite = off });
        return toggle;
    }
}
