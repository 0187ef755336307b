namespace Quorvane;

/// <summary>Marks a reward kind with the kind of view that shows it on an offer card; the reward map is built from these marks.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RegisterRewardAttribute(Type viewType) : Attribute
{
    public Type ViewType { get; } = viewType;
}
