namespace Quorvane;

/// <summary>Marks a class whose class-wide state a public static <c>UnloadStatic()</c> returns to its initial values.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class StaticUnloadAttribute : Attribute
{
}
