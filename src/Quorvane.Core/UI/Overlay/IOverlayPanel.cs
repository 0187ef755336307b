namespace Quorvane;

/// <summary>The visual of the full-screen cover <see cref="Overlay"/> plays before a scene change.</summary>
public interface IOverlayPanel
{
    void Init();

    /// <summary>Stops its animation and lets go of what it created.</summary>
    void Clear();

    /// <summary>Covers the screen over <paramref name="duration"/> real seconds, then calls <paramref name="onCompleted"/>.</summary>
    void Show(float duration, SimpleCallback? onCompleted);

    /// <summary>Uncovers the screen over <paramref name="duration"/> real seconds, then calls <paramref name="onCompleted"/>.</summary>
    void Hide(float duration, SimpleCallback? onCompleted);

    /// <summary>Switches the cover's canvas on or off.</summary>
    void SetState(bool state);

    /// <summary>Shows or hides the loading indicator, when the panel has one.</summary>
    void SetLoadingState(bool state);
}
