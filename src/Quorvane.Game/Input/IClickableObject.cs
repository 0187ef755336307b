namespace Quorvane;

/// <summary>A scene object that accepts taps picked by the ray from the camera.</summary>
public interface IClickableObject
{
    void OnObjectClicked();
}
