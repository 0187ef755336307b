namespace Quorvane;

/// <summary>The test mode a store connection may run in; the placeholder store does not read it.</summary>
public enum FakeStoreMode
{
    Default = 0,
    StandardUser = 1,
    DeveloperUser = 2,
}
