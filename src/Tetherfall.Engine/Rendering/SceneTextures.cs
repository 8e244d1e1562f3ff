using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;

namespace Tetherfall.Engine.Rendering;

/// <summary>
/// The textures a scene's renderers and interface show when it has just been built, switched-off objects included
/// (shelved copies, pools, segments waiting their turn), so a presenter can upload them while the scene loads.
/// </summary>
internal static class SceneTextures
{
    public static void Collect(Scene scene, List<Component> scratch, HashSet<Texture> into)
    {
        scratch.Clear();
        scene.FindObjectsOfType(scratch, includeInactive: true);
        foreach (var c in scratch)
        {
            switch (c)
            {
                case ISpriteHolder holder:
                    Add(holder.Sprite, into);
                    break;
                case ParticleSystem particles:
                    Add(particles.Sprite, into);
                    break;
                case UiSlider slider:
                    Add(slider.TrackSprite, into);
                    Add(slider.FillSprite, into);
                    Add(slider.HandleSprite, into);
                    break;
            }
        }
        scratch.Clear();
    }

    private static void Add(Sprite? sprite, HashSet<Texture> into)
    {
        if (sprite != null) into.Add(sprite.Texture);
    }
}
