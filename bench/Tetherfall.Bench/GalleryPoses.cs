/*
 * Puts separate sprites together into still scenes, so that joints, seams, scale and drawing order
 * can be judged by eye. All yields each image with its file name, and each scene method makes a
 * Poser of its own, draws into it and returns its image. Positions are in world units with y
 * upwards, and ppu turns them into pixels. Later draws cover earlier ones, so the order of the
 * Draw calls is the depth order. DrawDoll and DrawEnemy build the jointed figures for the scenes.
 */
using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Bench;

/// <summary>Assembled figures: the doll standing and swinging, at game scale and close up.</summary>
internal static class GalleryPoses
{
    /// <summary>
    /// Lazy: each picture is drawn only when the caller reaches it. The names become file names, so
    /// they must differ from one another and from the sheet names saved in the same folder.
    /// </summary>
    public static IEnumerable<(string Name, Image Image)> All(GameArt art)
    {
        yield return ("pose-doll", Doll(art.Doll, 160f));
        yield return ("pose-doll-small", Doll(art.Doll, 64f));
        yield return ("pose-city", City(art, 20f));
        yield return ("pose-skyline", Skyline(art, 14f));
        yield return ("pose-skins", Skins(art, 48f));
        for (int row = 0; row < 4; row++) yield return ($"pose-skins-close-{row}", SkinRow(art, row, 110f));
        yield return ("pose-pursuer", Pursuer(art, 24f));
        yield return ("pose-street", Street(art, 40f));
    }

    private static Image Doll(DollSprites d, float ppu)
    {
        // The canvas is 5 by 3 units, so 160 pixels per unit gives 800 by 480 and 64 gives 320 by
        // 192 with the same layout.
        var p = new Poser((int)(ppu * 5), (int)(ppu * 3), ppu, new Vector2(ppu * 1.2f, ppu * 1.8f));
        DrawDoll(p, d, new Vector2(0, 0), 0f, 0f, 0f);
        DrawDoll(p, d, new Vector2(2.6f, 0.2f), -25f, 150f, 20f);
        return p.Image;
    }

    private static Image Skyline(GameArt art, float ppu)
    {
        // Two copies of each layer side by side: the seam at x = 0 must not show.
        var b = art.Backdrop;
        // The origin is at the middle of the bottom edge, so the view runs from x = -50 to 50 and
        // from y = 0 to 34.
        var p = new Poser((int)(ppu * 100), (int)(ppu * 34), ppu, new Vector2(ppu * 50, ppu * 34));
        p.Draw(b.Sky, new Vector2(0, 0), stretchX: 60f);
        p.Draw(b.Stars, new Vector2(-16, 20));
        p.Draw(b.Stars, new Vector2(16, 20));
        p.Draw(b.Sun, new Vector2(12, 13));
        p.Draw(b.Clouds[0], new Vector2(-20, 22));
        p.Draw(b.Clouds[1], new Vector2(5, 18));
        p.Draw(b.Clouds[2], new Vector2(30, 25));
        foreach (var layer in new[] { b.CityFar, b.CityMid, b.CityNear })
        {
            // Centres 24 to either side meet at x = 0 when a layer is 48 units wide; a change of
            // that width must be matched here.
            p.Draw(layer, new Vector2(-24, 0));
            p.Draw(layer, new Vector2(24, 0));
        }
        return p.Image;
    }

    private static Image Skins(GameArt art, float ppu)
    {
        var p = new Poser((int)(ppu * 13 * 2.2f), (int)(ppu * 4 * 2.6f), ppu, new Vector2(ppu * 1.1f, ppu * 1.6f));
        for (int skin = 0; skin < DollSkins.Count; skin++)
        {
            // A skin without a sheet is skipped but keeps its cell, so the later skins stay in
            // their places.
            if (DollSkins.Entry(skin).Sheet == null) continue;
            var d = art.Skin(skin);
            // Thirteen to a row, with rows going down: skin 15 is column 2 of row 1, at (4.4,
            // -2.6). The canvas has room for four rows.
            DrawDoll(p, d, new Vector2(skin % 13 * 2.2f, -(skin / 13) * 2.6f), 0f, 8f, 4f);
        }
        return p.Image;
    }

    /// <summary>One row of the skin sheet (13 skins) close up, to judge the details.</summary>
    private static Image SkinRow(GameArt art, int row, float ppu)
    {
        var p = new Poser((int)(ppu * 13 * 1.5f), (int)(ppu * 2.9f), ppu, new Vector2(ppu * 0.75f, ppu * 1.75f));
        for (int i = 0; i < 13; i++)
        {
            // Row 2, column 3 is skin 29. The four rows that All asks for cover skins 0 to 51, and
            // the index is not compared with DollSkins.Count here.
            int skin = row * 13 + i;
            if (DollSkins.Entry(skin).Sheet == null) continue;
            DrawDoll(p, art.Skin(skin), new Vector2(i * 1.5f, 0f), 0f, 8f, 4f);
        }
        return p.Image;
    }

    private static Image Pursuer(GameArt art, float ppu)
    {
        var p = new Poser((int)(ppu * 30), (int)(ppu * 10), ppu, new Vector2(ppu * 5, ppu * 9));
        p.Draw(art.Pursuer.Idle, new Vector2(0, 0));
        p.Draw(art.Pursuer.Grab, new Vector2(13, 0));
        // Placed by hand 8.5 units right of the grabbing figure's position and 3.5 above it, and
        // drawn last so it lies in front. A change to the Grab sprite may need new numbers.
        DrawDoll(p, art.Doll, new Vector2(21.5f, 3.5f), -30f, 120f, 30f);
        return p.Image;
    }

    private static Image Street(GameArt art, float ppu)
    {
        var pr = art.Props;
        // The view runs from x = -15 to 15 and from y = -4 to 8, with the street's pieces placed
        // at y = 0.
        var p = new Poser((int)(ppu * 30), (int)(ppu * 12), ppu, new Vector2(ppu * 15, ppu * 8));
        p.Draw(art.Backdrop.Sky, new Vector2(0, -4), stretchX: 20f);
        p.Draw(art.Backdrop.CityNear, new Vector2(0, -1));
        // Centres fall at -12, -4, 4 and 12, so pieces 8 units wide cover -16 to 16, a little more
        // than the view.
        for (int i = -2; i <= 1; i++) p.Draw(pr.Street, new Vector2(i * 8 + 4, 0));
        p.Draw(pr.Lamp, new Vector2(-12, 0));
        p.Draw(pr.ContainerRed, new Vector2(-7, 1.3f));
        p.Draw(pr.ContainerTeal, new Vector2(-6.5f, 3.9f));
        p.Draw(pr.Crate, new Vector2(-2.5f, 0.65f));
        p.Draw(pr.Barrel, new Vector2(-1.2f, 0.6f));
        p.Draw(pr.Tyre, new Vector2(0.2f, 0.55f));
        p.Draw(pr.TreeTrunk, new Vector2(4, 0));
        p.Draw(pr.TreeCanopy, new Vector2(4, 4.2f));
        p.Draw(pr.Bush, new Vector2(8, 0));
        p.Draw(pr.BushSmall, new Vector2(10.2f, 0));
        p.Draw(pr.Beam, new Vector2(9, 5), 8f);
        p.Draw(pr.Hook, new Vector2(12, 4.6f));
        var h = art.Health;
        p.Draw(h.Pickup, new Vector2(1.5f, 2.5f));
        var e = art.Enemies;
        DrawEnemy(p, e, new Vector2(-3.8f, 1.5f));
        DrawDoll(p, art.Doll, new Vector2(-10f, 1.65f), 0f, 10f, 5f);
        p.Draw(art.Projectiles.EnemyBullet, new Vector2(-7.5f, 2.2f));
        p.Draw(art.Projectiles.PlayerBullet, new Vector2(-8.5f, 2.6f));
        p.Draw(art.Effects.MuzzleFlash, new Vector2(-4.8f, 1.78f) + new Vector2(-1.0f, 0.06f));
        return p.Image;
    }

    private static void DrawEnemy(Poser p, EnemySprites e, Vector2 body)
    {
        // The body stays upright here, so the joints are plain offsets from it with no rotation.
        // The darkened far limbs go first and the gun arm last, over the body.
        p.Draw(e.Arm, body + EnemyLayout.RightShoulder, 10f, tint: 0.75f);
        p.Draw(e.Leg, body + EnemyLayout.RightHip, -4f, tint: 0.75f);
        p.Draw(e.Leg, body + EnemyLayout.LeftHip, 4f);
        p.Draw(e.Body, body);
        p.Draw(e.Head, body + EnemyLayout.Neck);
        p.Draw(e.GunArm, body + EnemyLayout.LeftShoulder, 0f);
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
            // The seed goes up by one per building, so the two brick ones get different seeds (0
            // and 3) while each run repeats the same city.
            var plan = kit.Plan(style, w, h, seed++, fireEscape: style == BuildingStyle.Brick);
            // Half the width before drawing and half after puts x at the building's centre, with a
            // gap of 1 unit before each. With plans as wide as asked, the first two stand at 7 and
            // 22. The plan's own width is used, so one that differs from the request still doesn't
            // overlap its neighbour.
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
            // Turns the joint about the body's centre, counter-clockwise for positive angles: (0,
            // 1) at 90 degrees goes to (-1, 0). Without it the limbs would come loose from a
            // tilted body.
            return body + new Vector2(local.X * MathF.Cos(r) - local.Y * MathF.Sin(r), local.X * MathF.Sin(r) + local.Y * MathF.Cos(r));
        }
        // Far and near limbs swing in opposite directions, the far arm by only 0.6 of the swing.
        // At body -25, arms 150 and legs 20, the arms are at -123 and 133 and the legs at -49 and
        // -1. The fixed 8 and 4 degrees keep each pair apart when the swing is zero.
        p.Draw(d.Arm, J(DollLayout.LeftShoulder), bodyAngle - armSwing * 0.6f - 8f, tint: 0.75f);
        p.Draw(d.Leg, J(DollLayout.LeftHip), bodyAngle - legSwing - 4f, tint: 0.75f);
        p.Draw(d.Leg, J(DollLayout.RightHip), bodyAngle + legSwing + 4f);
        p.Draw(d.Body, body, bodyAngle);
        // The head takes half the body's tilt, so at -25 it leans only -12.5, while its joint
        // still follows the full turn.
        p.Draw(d.Head, J(DollLayout.Neck), bodyAngle * 0.5f);
        p.Draw(d.Arm, J(DollLayout.RightShoulder), bodyAngle + armSwing + 8f);
    }
}
