/*
 * Checks which clock drives a case: fixed-step cases must follow scaled game time, and the case
 * that waits for a scene load must be unscaled and call back once the load is done.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Tween;

public class SchedulerClockTests
{
    [Fact]
    public void FixedStepCasesFollowGameTimeOnceNotTwice()
    {
        using var scene = new TweenScene();
        var tween = Quorvane.Tween.DoFloat(0f, 1f, 10f, _ => { }, tweenType: UpdateMethod.FixedUpdate);
        Time.TimeScale = 0.5f;

        // Applying the time scale twice would leave the state at 0.05 instead of 0.1.
        scene.Host.RunSeconds(2f);

        // Two real seconds at half speed are one second of game time.
        Assert.Equal(0.1f, tween.State, 2);
    }

    [Fact]
    public void SceneLoadCaseCompletesWhenTheLoadIsDone()
    {
        using var scene = new TweenScene();
        SceneManager.Register(new SceneDefinition("Next", _ => { }));
        var operation = SceneManager.LoadSceneAsync("Next");
        var loaded = false;
        var tween = SystemTweenCases.OnCompleted(operation, () => loaded = true);

        scene.Host.RunUntil(() => loaded, 30, "scene load");

        Assert.True(operation.IsDone);
        Assert.True(tween.IsUnscaled);
    }
}
