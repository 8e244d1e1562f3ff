using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Engine.Rendering;

/// <summary>Where drawing takes the pose of a transform from: bodies drawn between their physics steps.</summary>
internal static class RenderPose
{
    public static Matrix3x2 WorldMatrix(Transform t) => DrawPose.WorldMatrix(t);
}
