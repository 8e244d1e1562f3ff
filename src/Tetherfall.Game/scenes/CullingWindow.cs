using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Scenes;
using Tetherfall.Level;

namespace Tetherfall.Scenes;

/// <summary>The window that switches buildings off behind and beyond the doll: a wide, tall trigger that follows it.</summary>
public static class CullingWindow
{
    /// <summary>Wide enough that nothing pops in or out on screen, whatever the kit's widest building.</summary>
    public static readonly Vector2 DefaultSize = new(80f, 400f);

    public static BuildingActiavtion Add(Scene scene, GameObject dollBody, Vector2? size = null)
    {
        var o = new GameObject(scene, "BuildingActivation") { Layer = GameLayers.Culling };
        o.Transform.Position = new Vector3(dollBody.Transform.Position.X, 0f, 0f);
        // dynamic, so the trigger meets static buildings; it never sleeps, so it sees what it passes
        o.Add(new RigidBody { GravityScale = 0f, SleepingAllowed = false, FreezeRotation = true });
        o.Add(new BoxCollider { Size = size ?? DefaultSize, IsTrigger = true });
        return o.Add(new BuildingActiavtion { Player = dollBody });
    }
}
