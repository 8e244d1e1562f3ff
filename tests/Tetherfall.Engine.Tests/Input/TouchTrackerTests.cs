/*
 * Checks how TouchTracker turns finger states into touch phases. Set and Release record what a
 * finger does, and each Apply closes one frame by writing the resulting touches into the
 * InputState. A phase therefore depends on what changed since the previous Apply.
 */
using System.Numerics;
using Tetherfall.Engine.Input;

namespace Tetherfall.Engine.Tests.Input;

public class TouchTrackerTests
{
    [Fact]
    public void Phases_follow_the_finger_and_touches_stay_in_the_order_they_began()
    {
        var tracker = new TouchTracker();
        var input = new InputState();
        tracker.Set(1, true, new Vector2(10, 10));
        tracker.Apply(input);
        Assert.Equal((1, TouchPhase.Began), (input.GetTouch(0).FingerId, input.GetTouch(0).Phase));

        tracker.Set(0, true, new Vector2(5, 5));
        tracker.Apply(input);
        Assert.Equal(2, input.TouchCount);
        Assert.Equal((1, TouchPhase.Stationary), (input.GetTouch(0).FingerId, input.GetTouch(0).Phase));
        Assert.Equal((0, TouchPhase.Began), (input.GetTouch(1).FingerId, input.GetTouch(1).Phase));

        tracker.Set(1, true, new Vector2(12, 10));
        // Release takes no position, so the ended touch reports the last one set, (5, 5).
        tracker.Release(0);
        tracker.Apply(input);
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).Phase);
        Assert.Equal((0, TouchPhase.Ended, new Vector2(5, 5)), (input.GetTouch(1).FingerId, input.GetTouch(1).Phase, input.GetTouch(1).Position));

        // An ended touch is reported by one Apply and dropped by the next, which leaves finger 1
        // alone.
        tracker.Apply(input);
        Assert.Equal(1, input.TouchCount);
    }
}
