namespace Tetherfall.Engine.Physics;

/// <summary>Which pairs of the 32 object layers collide; symmetric, every pair on by default.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly uint[] rows = new uint[32];

    public LayerCollisionMatrix() => Reset();

    public void Reset() => Array.Fill(rows, uint.MaxValue);

    public bool Get(int a, int b) => (rows[a] & (1u << b)) != 0;

    public void Set(int a, int b, bool collide)
    {
        if (collide)
        {
            rows[a] |= 1u << b;
            rows[b] |= 1u << a;
        }
        else
        {
            rows[a] &= ~(1u << b);
            rows[b] &= ~(1u << a);
        }
    }
}
