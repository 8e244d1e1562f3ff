using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Bench;

/// <summary>Assembled figures: the doll standing and swinging, at game scale and close up.</summary>
internal static class GalleryPoses
{
    public static IEnumerable<(string Name, Image Image)> All(GameArt art)
    {
        yield return ("pose-doll", Doll(art.Doll, 160f));
        yield return ("pose-doll-small", Doll(art.Doll, 64f));
        yield return ("pose-city", City(art, 20f));
    }

    private static Image Doll(DollSprites d, float ppu)
    {
        var p = new Poser((int)(ppu * 5), (int)(ppu * 3), ppu, new Vector2(ppu * 1.2f, ppu * 1.8f));
        DrawDoll(p, d, new Vector2(0, 0), 0f, 0f, 0f);
        DrawDoll(p, d, new Vector2(2.6f, 0.2f), -25f, 150f, 20f);
        return p.Image;
    }

    private static Image City(GameArt art, float ppu)
    {
        var p = new Poser((int)(ppu * 96), (int)(ppu * 46), ppu, new Vector2(ppu * 2, ppu * 44));
        var kit = art.Buildings;
        float x = 0;
        var specs = new (BuildingStyle Style, float W, float H)[]
        {
            (BuildingStyle.Brick, 12, 22), (BuildingStyle.Glass, 16, 38), (BuildingStyle.Concrete, 8, 14),
            (BuildingStyle.Brick, 20, 28), (BuildingStyle.Concrete, 24, 18), (BuildingStyle.Glass, 6, 10),
        };
        int seed = 0;
        foreach (var (style, w, h) in specs)
        {
            var plan = kit.Plan(style, w, h, seed++, fireEscape: style == BuildingStyle.Brick);
            x += plan.Width / 2 + 1;
            foreach (var piece in plan.Pieces) p.Draw(piece.Sprite, new Vector2(x, 0) + piece.Offset);
            x += plan.Width / 2;
        }
        return p.Image;
    }

    /// <summary>Draws the doll with the body at the point, far limbs darkened behind.</summary>
    public static void DrawDoll(Poser p, DollSprites d, Vector2 body, float bodyAngle, float armSwing, float legSwing)
    {
        Vector2 J(Vector2 local)
        {
            float r = bodyAngle * MathF.PI / 180f;
            return body + new Vector2(local.X * MathF.Cos(r) - local.Y * MathF.Sin(r), local.X * MathF.Sin(r) + local.Y * MathF.Cos(r));
        }
        p.Draw(d.Arm, J(DollLayout.LeftShoulder), bodyAngle - armSwing * 0.6f - 8f, tint: 0.75f);
        p.Draw(d.Leg, J(DollLayout.LeftHip), bodyAngle - legSwing - 4f, tint: 0.75f);
        p.Draw(d.Leg, J(DollLayout.RightHip), bodyAngle + legSwing + 4f);
        p.Draw(d.Body, body, bodyAngle);
        p.Draw(d.Head, J(DollLayout.Neck), bodyAngle * 0.5f);
        p.Draw(d.Arm, J(DollLayout.RightShoulder), bodyAngle + armSwing + 8f);
    }
}
