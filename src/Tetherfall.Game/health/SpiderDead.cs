using Tetherfall.Engine.Routines;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Health;

/// <summary>
/// The fall rules of the story and the endless modes. Story: at difficulty 0 the scene starts again, otherwise the
/// doll is put back with a health penalty. Endless: the city keeper's run ends (or the arena keeper's); with neither,
/// the doll is simply put back.
/// </summary>
public sealed class SpiderDead : FallDeath
{
    public bool storyMode = true;

    /// <summary>The city keeper, set only in the city chase.</summary>
    public IRunEnder? pointSystem;

    public IRunEnder? pointSystemFigthingMode;

    protected override ReviveRule Rule => ReviveRule.Standard;

    protected override void OnCreated()
    {
        base.OnCreated();
        pointSystemFigthingMode = ScoreKeepers.Find<IRunEnder>(Scene, ScoreKeeperKind.Arena);
    }

    protected override void ReleaseRopes()
    {
        if (swinging != null) swinging.looseConection = true;
    }

    protected override IEnumerator<Wait> Decide()
    {
        if (storyMode)
        {
            PlayFall();
            if (PlayDifficulty.Read(Store) <= 0)
            {
                yield return Wait.Seconds(GraceSeconds);
                Scenes.Load(Scenes.ActiveBuildIndex);
            }
            else Revive();
            yield break;
        }
        FallDead = false;
        if (pointSystem != null) pointSystem.StartGameOver(true);
        else if (pointSystemFigthingMode != null) pointSystemFigthingMode.StartGameOver(true);
        else
        {
            PlayFall();
            Revive();
        }
    }

    protected override void AfterRevive()
    {
        if (storyMode) Health?.Damage(0.7f - PlayDifficulty.Read(Store) / 10f);
    }
}
