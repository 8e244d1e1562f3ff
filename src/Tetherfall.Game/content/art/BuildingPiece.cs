using System.Numerics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>One sprite of a building, with its pivot's offset from the building's bottom centre (world units).</summary>
public readonly record struct BuildingPiece(Sprite Sprite, Vector2 Offset, BuildingPieceKind Kind);
