/*
 * Plays the city game with a pilot that makes touches, and checks when it may act. Its count of
 * throws and the host's touch count show whether it is playing: both must stand still while it is
 * switched off or the game is paused.
 */
using Tetherfall.Autopilot;
using Tetherfall.Engine.Input;
using Tetherfall.Tests.Scenes;

namespace Tetherfall.Tests.Autopilot;

public class AutopilotTests
{
    [Fact]
    public void The_toggle_key_hands_the_touches_to_the_pilot_and_back_lifting_its_fingers()
    {
        using var game = new CityGame();
        // This pilot wraps the runner's input and starts switched off, so the F2 presses made on
        // that input still reach it.
        var pilot = new AutopilotInput(game.Run.Host, game.Run.Input, active: false, Key.F2);
        game.Run.Host.InputSource = pilot;
        game.Run.RunFor(3f);
        // Both pilots are counted, the game's own and the new one, so neither has played before
        // the switch.
        Assert.Equal(0, game.Pilot.Pilot.Throws + pilot.Pilot.Throws);

        game.Run.PressKey(Key.F2);
        game.Run.Step();
        Assert.True(pilot.Active);
        Assert.True(game.Run.RunUntil(() => game.Run.Host.Input.TouchCount > 0, 3f));
        Assert.True(pilot.Pilot.Throws > 0);
        game.Run.RunFor(1f);

        game.Run.PressKey(Key.F2);
        game.Run.Step();
        Assert.False(pilot.Active);
        // the lifted fingers end in the frame after the switch, then no touch is left
        game.Run.Step(2);
        Assert.Equal(0, game.Run.Host.Input.TouchCount);
        // Taken after the switch, so a single throw in the next two seconds would fail the test.
        int throws = pilot.Pilot.Throws;
        game.Run.RunFor(2f);
        Assert.Equal(throws, pilot.Pilot.Throws);
        Assert.False(game.Rope.addSpiderForces[0] || game.Rope.addSpiderForces[1]);
    }

    [Fact]
    public void The_pilot_keeps_its_hands_off_a_paused_or_finished_game()
    {
        using var game = new CityGame();
        game.Pilot.Active = true;
        game.Run.RunFor(4f);
        game.Run.PressKey(Key.Escape);
        // The pause is given two frames to take effect before the throws are counted.
        game.Run.Step(2);
        Assert.Equal(0f, game.Run.Host.Time.TimeScale);
        int throws = game.Pilot.Pilot.Throws;
        game.Run.RunFor(1f);
        Assert.Equal(throws, game.Pilot.Pilot.Throws);
        Assert.Equal(0, game.Run.Host.Input.TouchCount);
    }
}
