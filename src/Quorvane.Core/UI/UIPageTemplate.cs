using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A page template: the page type it makes and the factory that builds a fresh page of that type
/// under a parent (a page's builder). A template whose factory is missing names its type only,
/// which the controller reports when it is asked for the page.
/// </summary>
public sealed class UIPageTemplate
{
    private readonly Func<Transform, UIPage>? build;

    public UIPageTemplate(Type pageType, Func<Transform, UIPage>? build)
    {
        ArgumentNullException.ThrowIfNull(pageType);
        if (!typeof(UIPage).IsAssignableFrom(pageType)) throw new ArgumentException($"{pageType} is not a page.", nameof(pageType));
        PageType = pageType;
        this.build = build;
    }

    /// <summary>The template of the pages <paramref name="build"/> makes.</summary>
    public static UIPageTemplate Of<T>(Func<Transform, T> build) where T : UIPage => new(typeof(T), build);

    public Type PageType { get; }

    /// <summary>False when the template names a page type but has no factory.</summary>
    public bool HasFactory => build != null;

    /// <summary>A fresh page under <paramref name="parent"/>; null without a factory.</summary>
    public UIPage? Build(Transform parent) => build?.Invoke(parent);
}
