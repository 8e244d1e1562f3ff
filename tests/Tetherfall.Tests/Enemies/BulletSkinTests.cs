/*
 * Checks that a player's bullet takes its sprite, colour and trail from the skin number in the
 * store. The skin has to be written before the scene loads, because the pool dresses its copies as
 * it makes them; a test then fires a bullet and inspects its renderers. The last test needs no
 * scene and checks the art lists against the skin numbering.
 */
using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Menus;
using Tetherfall.Services;

namespace Tetherfall.Tests.Enemies;

/// <summary>The player's bullet in the selected skin's look: sprite, colour and trail, set once per pooled copy.</summary>
public class BulletSkinTests
{
    /// <summary>
    /// A skin need not change everything: 7 keeps the plain sprite but tints it and colours the
    /// trail, while 12 looks just like 0.
    /// </summary>
    [Theory]
    [InlineData(0, "bullet/player", false, true, false)]
    [InlineData(8, "skinbullet/pin", false, false, false)]
    [InlineData(11, "skinbullet/cog", false, false, false)]
    [InlineData(16, "skinbullet/feather", false, true, true)]
    [InlineData(19, "skinbullet/ring", false, true, false)]
    [InlineData(20, "skinbullet/moon", false, false, false)]
    [InlineData(28, "skinbullet/wisp", false, true, true)]
    [InlineData(33, "skinbullet/cone", false, false, false)]
    [InlineData(7, "bullet/player", true, true, true)]
    [InlineData(12, "bullet/player", false, true, false)]
    public void Each_copy_wears_its_skins_sprite_colour_and_trail(int skin, string sprite, bool tinted, bool trail, bool trailColoured)
    {
        // beforeLoad runs ahead of the scene's pools being built, the last moment at which a
        // stored skin can still affect the copies.
        using var field = CombatField.Open(beforeLoad: r => StoredKeys.Skin.Write(r.Host.Store, skin));
        var bullet = field.Fire(PoolTags.PlayerBullet, new Vector2(0f, 50f), Vector2.UnitX, Vector2.Zero);
        var renderer = bullet.GetComponent<SpriteRenderer>()!;
        // Inactive children are searched too, so the trail is found even if its object is off.
        var streak = bullet.GetComponentInChildren<TrailRenderer>(includeInactive: true)!;
        Assert.Equal(sprite, renderer.Sprite!.Name);
        Assert.Equal(tinted, renderer.Color != Color.White);
        Assert.Equal(trail, streak.Enabled);
        // a coloured trail is one opaque colour from end to end
        Assert.Equal(trailColoured, streak.StartColor.A == 1f && streak.EndColor == streak.StartColor);
        if (skin == 7) Assert.Equal(Color.FromBytes(0, 0, 0), renderer.Color);
        if (skin == 16) Assert.Equal(Color.FromBytes(228, 92, 160), streak.StartColor);
    }

    [Fact]
    public void The_look_is_set_when_the_pool_makes_the_copy_not_at_each_shot()
    {
        using var field = CombatField.Open(beforeLoad: r => StoredKeys.Skin.Write(r.Host.Store, 8));
        // The pools already exist, so this later choice of 11 must not show: the shots below still
        // wear the pin of skin 8.
        StoredKeys.Skin.Write(field.Run.Host.Store, 11);
        for (int i = 0; i < 3; i++)
        {
            var bullet = field.Fire(PoolTags.PlayerBullet, new Vector2(i * 2f, 50f), Vector2.UnitX, Vector2.Zero);
            Assert.Equal("skinbullet/pin", bullet.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        }
    }

    [Fact]
    public void The_bullet_lists_hold_a_sprite_for_every_skin_that_names_one()
    {
        var looks = GameArt.Shared.SkinBullets;
        Assert.Equal(13, looks.First.Length);
        Assert.Equal(10, looks.Second.Length);
        // Skins outside the second list give a negative index and are dropped. The sorted rest
        // must equal 0 to 9 exactly, so a gap or two skins sharing a slot fails.
        var seconds = Enumerable.Range(0, 52).Select(BulletSkin.SecondListIndex).Where(i => i >= 0).Order();
        Assert.Equal(Enumerable.Range(0, 10), seconds);
    }
}
