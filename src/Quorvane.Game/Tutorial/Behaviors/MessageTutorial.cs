using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A tutorial that talks through the in-game screen's message box: two messages whose {0} is the
/// highlight colour's code, and its progress kept in its save record.
/// </summary>
public abstract class MessageTutorial : BaseTutorial
{
    public const int MESSAGE_FONT_SIZE = 52;

    public Color textHighlightColor = new(1f, 0f, 0f, 1f);
    public string firstMessage = "";
    public string secondMessage = "";

    protected TutorialBaseSave? saveData;
    protected UIGame? gameUI;

    public override bool IsActive => saveData?.isActive ?? false;

    public override bool IsFinished => saveData?.isFinished ?? false;

    public override int Progress => saveData?.progress ?? 0;

    /// <summary>The message with the highlight colour's code in place of {0}.</summary>
    public string Format(string message) => string.Format(System.Globalization.CultureInfo.InvariantCulture, message, textHighlightColor.ToHex());

    /// <summary>Shows <paramref name="message"/> in the box, lifted above the dimming and pinned to <paramref name="corner"/>.</summary>
    protected void ShowMessage(string message, TutorialCanvasController.UIAnchorCorner corner, Vector2 anchoredPosition)
    {
        var box = gameUI?.MessageBox;
        if (box?.RectTransform == null) return;
        box.Activate(Format(message), MESSAGE_FONT_SIZE);
        box.ActivateTutorial();
        TutorialCanvasController.AlignToCorner(box.RectTransform, corner, anchoredPosition);
    }

    protected void HideMessage() => gameUI?.MessageBox.Disable();

    /// <summary>Reads the record once and finds the in-game screen; false when this tutorial has no record to keep.</summary>
    protected bool LoadSave()
    {
        isInitialised = true;
        saveData = TutorialBaseSave.Load(tutorialId);
        gameUI = UIController.GetPage<UIGame>();
        return saveData != null;
    }

    /// <summary>Marks the record finished; false if it already was.</summary>
    protected bool MarkFinished()
    {
        if (saveData == null || saveData.isFinished) return false;
        saveData.isFinished = true;
        return true;
    }
}
