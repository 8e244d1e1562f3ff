using Tetherfall.Engine.Routines;

namespace Tetherfall.Rig;

/// <summary>
/// The automatic swing of one slot as a routine: the rope stays on for 3 s of physics time, for 1 s when the
/// anchor starts close ahead or behind, and 2 s less once the hand passes within 1 unit of an anchor that started
/// more than 1.5 units to the right or above. One instance per slot is reused, so a tap allocates nothing.
/// </summary>
internal sealed class AutoSwingTimer : ReusableRoutine
{
    public const float Length = 3f;
    public const float Bonus = 2f;
    public const float FarAhead = 1.5f;
    public const float Near = 1f;

    private readonly RopeController rope;
    private readonly int slot;
    private bool bonusLeft;
    private float timer;
    private float startX, startY;

    public AutoSwingTimer(RopeController rope, int slot)
    {
        this.rope = rope;
        this.slot = slot;
    }

    public AutoSwingTimer Begin()
    {
        Restart();
        Current = Wait.PhysicsStep;
        return this;
    }

    protected override bool Advance()
    {
        int a = rope.touches[slot].fingerId;
        var hand = rope.HandPoint(a);
        var anchor = rope.targets[a];
        if (IsFirstStep)
        {
            startX = anchor.X - hand.X;
            startY = anchor.Y - hand.Y;
            bonusLeft = true;
            timer = startX < FarAhead && startY < FarAhead ? Bonus : 0f;
        }
        else if (timer >= Length)
        {
            rope.EndAutoSwing(slot);
            return false;
        }

        if (bonusLeft && MathF.Abs(hand.X - anchor.X) < Near && startX > FarAhead)
        {
            bonusLeft = false;
            timer += Bonus;
        }
        if (bonusLeft && MathF.Abs(hand.Y - anchor.Y) < Near && startY > FarAhead)
        {
            bonusLeft = false;
            timer += Bonus;
        }
        timer += rope.GameObject.Scene.Host.Time.FixedDeltaTime;
        return true;
    }
}
