using Quorvane.Engine;
using Quorvane.Tests.Startup;

namespace Quorvane.Tests.Screens;

/// <summary>The system message as the start-up scene builds it: set up by the initializer and kept into the game's scenes.</summary>
public sealed class SystemMessageStartupTests
{
    [Fact]
    public void The_start_up_sets_up_the_system_message_and_it_outlives_the_start_up_scene_above_the_loading_screen()
    {
        using var startup = new StartupHarness(StartupHarness.Offline());
        startup.Host.RunUntil(() => startup.FirstSceneShown, 300, "the first scene");

        var message = SystemMessage.Instance;
        Assert.NotNull(message);
        Assert.Same(message, Initializer.Instance!.systemMessage);
        Assert.Same(SceneManager.PersistentScene, message.GameObject.Scene);
        Assert.True(message.GetComponent<Canvas>()!.SortingOrder > UISortingOrders.LOADING_SCREEN);

        SystemMessage.ShowMessage("Saved");
        Assert.Equal("Saved", startup.Host.ReadText(SystemMessageBuilder.ROOT_NAME + "/Message Panel/Card/Message"));
    }
}
