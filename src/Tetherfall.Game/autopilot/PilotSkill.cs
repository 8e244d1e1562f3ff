namespace Tetherfall.Autopilot;

/// <summary>
/// How well the pilot plays. The developer's pilot sees and acts within the frame and aims true; the novice stands in
/// for a person new to the game: it acts a reaction time late, its touches scatter around the point it meant, it
/// throws at most a few ropes a second, and it takes a roof edge or a tower it sees for a hold without asking whether
/// the wall at its own hand is in the way.
/// </summary>
/// <param name="ReactionSeconds">Seconds from a decision to the finger going down or up.</param>
/// <param name="AimNoise">How far a touch lands from the point meant, world units (the root mean square distance: a round
/// normal spread, AimNoise / sqrt 2 on each axis).</param>
/// <param name="ThrowGap">Least seconds between two ropes (throws and taps).</param>
/// <param name="AimsBySight">Holds are chosen by what is in view, not by where the rope's own search would land.</param>
/// <param name="Seed">Seed of the aim's scatter, apart from the game's random numbers.</param>
public sealed record PilotSkill(float ReactionSeconds, float AimNoise, float ThrowGap, bool AimsBySight, int Seed)
{
    /// <summary>A tenth of a building's width: the city's buildings are 12.8 units wide on average.</summary>
    public const float NoviceAimNoise = 1.28f;

    public const float NoviceReaction = 0.25f;

    /// <summary>Three ropes a second at most.</summary>
    public const float NoviceThrowGap = 1f / 3f;

    public static PilotSkill Expert { get; } = new(0f, 0f, 0f, false, 0);

    public static PilotSkill Novice(int seed) => new(NoviceReaction, NoviceAimNoise, NoviceThrowGap, true, seed);
}
