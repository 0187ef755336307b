namespace Quorvane.Engine;

/// <summary>Receives the UI in draw order from <see cref="UITraversal"/>.</summary>
internal interface IUIVisitor
{
    void VisitGraphic(Graphic graphic, in UIDrawState state);

    void VisitSelectable(Selectable selectable, in UIDrawState state);
}
