namespace Quorvane.Engine;

/// <summary>Flattens the visible UI into draw commands for the back end.</summary>
public static class UIRenderer
{
    private static readonly Collector collector = new();

    /// <summary>Clears <paramref name="output"/> and fills it back to front. Allocation-free once the list has grown.</summary>
    public static void Collect(List<UIDrawCommand> output)
    {
        output.Clear();
        collector.Output = output;
        UITraversal.Walk(collector);
        collector.Output = null;
    }

    private sealed class Collector : IUIVisitor
    {
        public List<UIDrawCommand>? Output { get; set; }

        public void VisitGraphic(Graphic graphic, in UIDrawState state) => graphic.Emit(Output!, state);

        public void VisitSelectable(Selectable selectable, in UIDrawState state)
        {
        }
    }
}
