using System.Numerics;
using Tetherfall.Engine.Scenes;

namespace Tetherfall.Engine.Objects;

/// <summary>
/// A recipe that builds a fresh object tree. The build fills the new root (already named after the template)
/// with components, field values and children; nothing in the tree wakes until the build is complete.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> build;

    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Scene scene, Vector3 position, float rotation = 0f, Transform? parent = null)
    {
        using (scene.Building())
        {
            var root = new GameObject(scene, Name);
            build(root);
            if (parent != null) root.Transform.SetParent(parent, worldPositionStays: false);
            root.Transform.SetPositionAndRotation(position, rotation);
            return root;
        }
    }

    public override string ToString() => Name;
}
