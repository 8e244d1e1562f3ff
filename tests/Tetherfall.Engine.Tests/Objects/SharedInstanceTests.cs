/*
 * Checks the registry that holds one shared instance for each type it is published under. Publish
 * replaces the holder, Claim takes the place only if no other live instance has it, and Withdraw
 * gives it up. Of reads the current holder, or null.
 */
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Tests.Objects;

public class SharedInstanceTests
{
    private interface IService;

    private sealed class Service : Component, IService;

    [Fact]
    public void The_last_published_is_the_one_and_a_destroyed_one_reads_as_absent()
    {
        using var run = new HeadlessRunner();
        Service a = null!, b = null!;
        run.Load(1, "t", s =>
        {
            a = new GameObject(s, "a").Add(new Service());
            b = new GameObject(s, "b").Add(new Service());
        });
        SharedInstance.Publish(a);
        // The type argument picks the slot: a is published as Service and as IService, and b then
        // replaces it as Service alone.
        SharedInstance.Publish<IService>(a);
        SharedInstance.Publish(b);
        Assert.Same(b, SharedInstance.Of<Service>());
        Assert.Same(a, SharedInstance.Of<IService>());

        // The Service slot belongs to b by now, so withdrawing a leaves it untouched.
        SharedInstance.Withdraw(a);
        Assert.Same(b, SharedInstance.Of<Service>());
        Component.Destroy(b.GameObject);
        run.Step();
        Assert.Null(SharedInstance.Of<Service>());
    }

    [Fact]
    public void A_claim_fails_while_another_live_one_is_published()
    {
        using var run = new HeadlessRunner();
        Service first = null!, second = null!;
        run.Load(1, "t", s =>
        {
            first = new GameObject(s, "first").Add(new Service());
            second = new GameObject(s, "second").Add(new Service());
        });
        Assert.True(SharedInstance.Claim(first));
        // Claiming again what one already holds succeeds.
        Assert.True(SharedInstance.Claim(first));
        Assert.False(SharedInstance.Claim(second));
        Assert.Same(first, SharedInstance.Of<Service>());

        SharedInstance.Withdraw(first);
        Assert.True(SharedInstance.Claim(second));
        Assert.Same(second, SharedInstance.Of<Service>(run.Host));
    }
}
