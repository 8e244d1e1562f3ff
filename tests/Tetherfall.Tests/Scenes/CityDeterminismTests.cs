using Tetherfall.Engine.Physics;

namespace Tetherfall.Tests.Scenes;

public class CityDeterminismTests
{
    /// <summary>Every body's pose and motion, in creation order, and the score, folded into one number.</summary>
    private static ulong StateHash(CityGame game)
    {
        ulong h = 14695981039346656037UL;
        void Mix(float f)
        {
            h ^= BitConverter.SingleToUInt32Bits(f);
            h *= 1099511628211UL;
        }
        foreach (var body in game.Run.Scene.FindObjectsOfType<RigidBody>(includeInactive: true))
        {
            var p = body.Transform.Position;
            Mix(p.X);
            Mix(p.Y);
            Mix(body.Transform.Rotation);
            Mix(body.Velocity.X);
            Mix(body.Velocity.Y);
            Mix(body.AngularVelocity);
        }
        h ^= (ulong)game.Keeper.points;
        return h * 1099511628211UL;
    }

    /// <summary>The state after half a minute and after a minute of the chase under the autopilot.</summary>
    private static (ulong Half, ulong Minute, int Points) Chase(int seed)
    {
        using var game = new CityGame(seed);
        game.Pilot.Active = true;
        ulong half = 0;
        for (int i = 1; i <= 3600; i++)
        {
            game.Run.Step();
            if (i == 1800) half = StateHash(game);
        }
        return (half, StateHash(game), game.Keeper.points);
    }

    [Fact]
    public void Two_chases_with_the_same_seed_are_in_the_same_state_a_minute_later()
    {
        var first = Chase(2718);
        var second = Chase(2718);
        Assert.Equal(first, second);
        // the state moves on, so the hash sees it
        Assert.NotEqual(first.Half, first.Minute);
        Assert.True(first.Points > 0);
    }
}
