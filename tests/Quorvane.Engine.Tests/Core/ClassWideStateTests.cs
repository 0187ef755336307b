/*
 * Checks the registry of static reset methods that a host runs when it is created and again when
 * it is disposed. The tests register methods, create and dispose hosts, and read the static fields
 * those methods write. Nothing here is unregistered, so a method added by one test can also run
 * for another test's host. Each test therefore sets or clears the fields it depends on before it
 * reads them.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Core;

public sealed class ClassWideStateTests
{
    private static int counter;
    private static readonly List<string> order = new();

    private static void ResetCounter() => counter = 0;

    private static void RecordFirst() => order.Add("first");

    /// <summary>
    /// Keeps FailWhenAsked harmless while it stays registered, until a test arms it.
    /// </summary>
    private static bool failOnce;

    private static void FailWhenAsked()
    {
        if (!failOnce) return;
        // Cleared before the throw, so one arming gives exactly one failure.
        failOnce = false;
        throw new InvalidOperationException("broken reset");
    }

    private static void RecordAfterFailure() => order.Add("after failure");

    /// <summary>
    /// Null means the reset has not run, which differs from running too early (false). The final
    /// assertion fails on both.
    /// </summary>
    private static bool? spriteGoneWhenReset;

    private static void RecordWhetherTheEngineWasResetFirst() => spriteGoneWhenReset = SpriteLibrary.Find("probe sprite") == null;

    [Fact]
    public void A_new_host_starts_with_registered_state_reset_and_disposal_resets_it_again()
    {
        ClassWideState.Register(ResetCounter);
        // Registering the same method twice has to be accepted.
        ClassWideState.Register(ResetCounter);

        counter = 5;
        using (new HeadlessHost())
        {
            Assert.Equal(0, counter);
            counter = 7;
        }
        Assert.Equal(0, counter);
        Assert.True(ClassWideState.IsRegistered(ResetCounter));
    }

    [Fact]
    public void A_failing_reset_is_logged_and_the_later_ones_still_run()
    {
        ClassWideState.Register(RecordFirst);
        ClassWideState.Register(FailWhenAsked);
        ClassWideState.Register(RecordAfterFailure);
        var host = new HeadlessHost();
        var logs = host.Logs;
        // Creating the host has already run the resets and filled the list, so it is emptied to
        // leave only what disposal records.
        order.Clear();

        // Armed after the host exists, so the failure falls in Dispose and not in the constructor.
        failOnce = true;
        host.Dispose();

        Assert.Equal(new[] { "first", "after failure" }, order);
        Assert.Contains(logs.Entries, entry => entry.Level == LogLevel.Error && entry.Message.Contains("FailWhenAsked") && entry.Message.Contains("broken reset"));
    }

    [Fact]
    public void A_registered_reset_runs_after_the_engine_has_cleared_its_own_state()
    {
        // Registered before the engine's sprite table is touched, so registration order alone would run it first.
        ClassWideState.Register(RecordWhetherTheEngineWasResetFirst);
        var host = new HeadlessHost();
        SpriteLibrary.Register(Sprite.Shape("probe sprite", "panel", new System.Numerics.Vector2(8f)));
        // Creating the host may already have set this, so it is cleared to make the answer come
        // from disposal.
        spriteGoneWhenReset = null;

        host.Dispose();

        Assert.True(spriteGoneWhenReset);
    }

    /// <summary>
    /// Each closed generic type has its own static field and its own Reset, so the int and string
    /// versions are separate registrations.
    /// </summary>
    private static class Generic<T>
    {
        public static int Resets;

        public static void Reset() => Resets++;
    }

    [Fact]
    public void Preparing_the_resets_on_another_thread_compiles_them_and_runs_none()
    {
        ClassWideState.Register(ResetCounter);
        ClassWideState.Register(Generic<int>.Reset);
        ClassWideState.Register(Generic<string>.Reset);
        counter = 3;
        // Compared with a starting value and not with zero, because another test's host may have
        // run this reset before.
        var before = Generic<int>.Resets;

        var preparing = new Thread(ClassWideState.Prepare);
        preparing.Start();
        preparing.Join();

        Assert.Equal(3, counter);
        Assert.Equal(before, Generic<int>.Resets);
    }
}
