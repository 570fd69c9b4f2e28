/*
 * Checks when components wake, start, update and die as their nodes are added, shown, hidden and
 * destroyed, and how the host treats failing updates and work posted from other threads. Recorder
 * components write each call to a journal list that the test compares with the expected order.
 * Changes to the scene are made inside Run, and Frames then advances the host, which separates
 * what happens at once from what waits for a frame.
 */
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void Wake_and_enable_run_at_activation_start_before_the_first_update_and_disable_before_destroy()
    {
        using var test = BareHost.WithOwnContent();
        var journal = new List<string>();
        var node = new Node("A");
        node.AddComponent(new Recorder(journal, "a"));
        Assert.Empty(journal); // detached: nothing wakes

        test.Run(() => test.Scene.Add(node));
        Assert.Equal(["a.awake", "a.enable"], journal);

        test.Frames(1);
        Assert.Equal(["a.awake", "a.enable", "a.start", "a.update"], journal);

        journal.Clear();
        // Destroy only marks the node, so it still gets one more update before it is disabled and
        // destroyed.
        test.Run(node.Destroy);
        Assert.False(node.IsDestroyed); // deferred to the frame's end
        test.Frames(1);
        Assert.Equal(["a.update", "a.disable", "a.destroy"], journal);
        Assert.True(node.IsDestroyed);
    }

    [Fact]
    public void Children_of_an_inactive_root_do_not_wake_until_it_is_shown()
    {
        using var test = BareHost.WithOwnContent();
        var journal = new List<string>();
        var root = new Node("Root");
        // The root is hidden before it joins the scene; otherwise the child would wake on being
        // added.
        root.SetActive(false);
        root.Add(new Node("Child").With(new Recorder(journal, "child")));
        test.Run(() => test.Scene.Add(root));
        Assert.Empty(journal);

        test.Run(() => root.SetActive(true));
        Assert.Equal(["child.awake", "child.enable"], journal);
        test.Run(() => root.SetActive(false));
        Assert.Equal("child.disable", journal[^1]);
        // Hiding the root changes whether the child is active in the hierarchy but leaves the
        // child's own flag alone.
        Assert.False(root.Find("Child")!.ActiveInHierarchy);
        Assert.True(root.Find("Child")!.ActiveSelf);
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_frame_goes_on()
    {
        using var test = BareHost.WithOwnContent();
        var journal = new List<string>();
        // The thrower is added ahead of the recorder, so an exception that escaped would cost the
        // recorder its update.
        test.Run(() =>
            test.Scene.Add(new Node("Bad").With(new Thrower()), new Node("Good").With(new Recorder(journal, "good")))
        );
        test.Frames(2);
        Assert.Equal(2, journal.Count(e => e == "good.update"));
        Assert.Equal(2, test.Host.Log.Errors.Count);
    }

    [Fact]
    public void Reparenting_can_keep_the_world_pose()
    {
        using var test = BareHost.WithOwnContent();
        var a = new Node("A") { Position = new(100, 50, 0), Angle = 30 };
        var b = new Node("B") { Position = new(-20, 10, 0), Scale = new(2, 2, 1) };
        var child = new Node("Child") { Position = new(5, 5, 0), Angle = 10 };
        a.Add(child);
        test.Run(() => test.Scene.Add(a, b));
        var before = child.WorldPosition;

        // The new parent is moved and scaled by 2, so the child's local position has to be
        // recomputed for its world position to hold.
        child.SetParent(b, keepWorldPose: true);

        Assert.Equal(before.X, child.WorldPosition.X, 3);
        Assert.Equal(before.Y, child.WorldPosition.Y, 3);
        Assert.Equal(40, child.Angle + 0, 2); // 30 + 10 in the world, the new parent does not turn
    }

    [Fact]
    public async Task Work_posted_from_another_thread_waits_for_the_next_frame()
    {
        using var test = BareHost.WithOwnContent();
        var ran = false;

        // Awaiting the task ensures the action is already queued when the flag is read, before a
        // frame can run it.
        await Task.Run(() => test.Host.Post(() => ran = true));
        var waiting = test.Host.HasPosted;
        test.Frames(1);

        Assert.True(waiting);
        Assert.True(ran);
        Assert.False(test.Host.HasPosted);
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
