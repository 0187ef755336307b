using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Tween.Catalogue;

/// <summary>
/// One entry point under test: <see cref="Prepare"/> builds its target on a fresh object and sets the
/// start value, <see cref="Start"/> starts the case, <see cref="Read"/> reads the animated value
/// (a float sits in X; a colour is R, G, B, A).
/// </summary>
public sealed record CatalogueRow(
    string Name,
    Action<GameObject> Prepare,
    Func<GameObject, TweenCase> Start,
    Func<GameObject, Vector4> Read,
    Vector4 From,
    Vector4 To)
{
    public static Vector4 Of(float value) => new(value, 0f, 0f, 0f);

    public static Vector4 Of(Color color) => new(color.R, color.G, color.B, color.A);

    public override string ToString() => Name;
}
