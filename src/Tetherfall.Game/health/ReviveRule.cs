namespace Tetherfall.Health;

/// <summary>
/// The numbers of a revive: the building search sweeps a box of <see cref="SearchWidth"/> x 400 along +x; the doll
/// lands <see cref="LandingPast"/> units beyond the building's hit point at <see cref="Lift"/>, or at
/// <see cref="BlockedLift"/> when that spot is already inside a building.
/// </summary>
public sealed record ReviveRule(float SearchWidth, float Sweep, float LandingPast, float Lift, float BlockedLift)
{
    public const float SearchHeight = 400f;
    public const float ClearanceSize = 3f;

    public static readonly ReviveRule Standard = new(30f, 10f, 2f, 10f, 20f);
    public static readonly ReviveRule Arena = new(0.1f, 40f, 5f, 20f, 27f);
}
