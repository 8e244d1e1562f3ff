/*
 * Checks the order in which content preparation runs its work, with a painting task that the test
 * itself completes or fails.
 */
using Tetherfall.Content;

namespace Tetherfall.Tests.Content;

public class ContentPreparationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_follows_the_content_waits_for_the_painting_and_runs_even_when_the_painting_failed(bool paintingFails)
    {
        var painting = new TaskCompletionSource();
        int warmUps = 0;
        var preparation = new ContentPreparation([() => { }], [() => Interlocked.Increment(ref warmUps)], painting.Task);
        preparation.Start();

        // The content is ready although the painting is still open, so it doesn't wait for it.
        Assert.True(SpinWait.SpinUntil(() => preparation.ContentReady, 10_000));
        // the warm-up is held back however long the painting takes
        Assert.False(SpinWait.SpinUntil(() => Volatile.Read(ref warmUps) > 0, 200));
        Assert.False(preparation.IsDone);

        if (paintingFails) painting.SetException(new InvalidOperationException("no paint"));
        else painting.SetResult();
        Assert.True(SpinWait.SpinUntil(() => preparation.IsDone, 10_000));
        Assert.Equal(1, warmUps);
        // A failed painting isn't listed among the preparation's own failures.
        Assert.Empty(preparation.TakeFailures());
    }
}
