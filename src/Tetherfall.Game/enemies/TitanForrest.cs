using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// A tree the giant fells: when the giant walks into the tree the tree falls ("TreeDestruciton"), with a
/// crack of wood while the doll is within 50 units, louder the closer. Sits on the tree with its box and animator.
/// </summary>
public sealed class TitanForrest : Component
{
    public const string FallTrigger = "TreeDestruciton";

    public Animator? anim;
    public AudioManager? audioManager;
    public IForestChase? pointSystemForrest;

    protected override void OnStarted()
    {
        pointSystemForrest ??= FindObjectOfType<IForestChase>();
        anim ??= GetComponent<Animator>();
        audioManager ??= FindObjectOfType<AudioManager>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(ObjectTags.Titan)) return;
        if (pointSystemForrest != null && pointSystemForrest.Distance < Titan.NearDistance)
            audioManager?.Play(SoundNames.WoodCrack, Titan.Loudness(1f - pointSystemForrest.Distance / 200f));
        anim?.SetTrigger(FallTrigger);
    }
}
