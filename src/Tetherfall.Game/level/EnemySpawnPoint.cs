using Tetherfall.Engine.Objects;

namespace Tetherfall.Level;

/// <summary>
/// A marker that makes one enemy each time it is switched on (at scene start, and whenever a streamed segment holding
/// it comes back). The first template is favoured: it is made with probability 0.3 + 0.7 / n for n templates.
/// </summary>
public sealed class EnemySpawnPoint : Component
{
    public const float FirstTemplateShare = 0.3f;

    /// <summary>The enemy templates; the first is the favoured one.</summary>
    public Template[] enemy = [];

    protected override void OnEnabled()
    {
        if (enemy.Length == 0) return;
        float r = Random.Range(0f, 1f);
        var template = r < FirstTemplateShare ? enemy[0] : enemy[Random.Range(0, enemy.Length)];
        // the endless chase makes it again from goons that left play, if it has one of that kind
        CopyShelf.Make(this, template, Transform.Position, 0f);
    }
}
