/*
 * Plays through the skin page on the real menu: trying on, buying, selecting, walking the grid,
 * the German texts, and wearing the choice in another scene. Open fills the store, loads the menu
 * and opens the page with its button; the tests then click tiles or send keys through Key, which
 * also steps the frames the page needs to react. Results are read from the page and its texts,
 * from the stored values, and from the doll, whose head sprite is compared with the one SheetHead
 * takes from the skin's sheet.
 */
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

/// <summary>The menu's skin page, headless: the real menu with its doll as the preview, driven by mouse and keys.</summary>
public class SkinPageTests
{
    /// <summary>
    /// Registered beside the game's own scenes, so the index must not be one that they use.
    /// </summary>
    private const int PlayScene = 40;

    private static MenuGame Open(int coins, int language = 0)
    {
        var game = new MenuGame();
        // The store is filled before OpenMenu, so that the menu comes up with these coins and this
        // language.
        StoredKeys.Money.Write(game.Store, coins);
        StoredKeys.Language.Write(game.Store, language);
        StoredKeys.InitLanguage.Write(game.Store, 1);
        // a play scene with nothing but the doll, to see what it wears after the menu
        game.Run.Host.Scenes.Register(PlayScene, "Doll only", s => PlayerDoll.Template.Instantiate(s, System.Numerics.Vector3.Zero));
        game.OpenMenu();
        game.Button("OpenSkins").Click();
        game.Run.Step();
        return game;
    }

    private static SkinPage Page(MenuGame game) => game.Run.Host.Scene.FindObjectOfType<SkinPage>()!;

    /// <summary>A key pressed for one frame and let go in the next.</summary>
    private static void Key(MenuGame game, Key key)
    {
        game.Run.PressKey(key);
        game.Run.Step(2);
    }

    private static Sprite? Head(GameObject doll) => doll.FindChild(PlayerDoll.HeadName)!.GetComponent<SpriteRenderer>()!.Sprite;

    /// <summary>
    /// Works only for skins that have a sheet. The tests compare with Assert.Same, so they rely on
    /// LoadAll giving the very sprite objects that the doll wears.
    /// </summary>
    private static Sprite SheetHead(MenuGame game, int skin)
    {
        var (sheet, head, _, _, _) = DollSkins.Entry(skin);
        return ContentResources.Of(game.Run.Host).LoadAll(sheet!)[head];
    }

    [Fact]
    public void A_skin_to_buy_is_tried_on_as_a_silhouette_bought_and_selected_with_Enter_and_worn_after_Escape()
    {
        using var game = Open(500);
        var page = Page(game);
        var doll = game.Run.Find("MenuDoll")!;
        Assert.True(page.IsOpen);
        // The menu's canvas is only switched off while the page is open; Escape has to switch it
        // on again.
        Assert.False(game.Run.Find("MenuInterface")!.GetComponent<Canvas>()!.Enabled);
        Assert.Equal(0, page.FocusedSkin);

        game.Button("SkinTile13").Click();
        Assert.Equal(13, page.FocusedSkin);
        Assert.True(page.ShowsSilhouette);
        // The silhouette is the skin's real sprites tinted black, so the head already matches skin
        // 13 while the colour hides it.
        Assert.Equal(Color.Black, PlayerDoll.BodyOf(doll).GetComponent<SpriteRenderer>()!.Color);
        Assert.Same(SheetHead(game, 13), Head(doll));
        Assert.Equal("Price 120: you can buy it", game.TextOf("SkinStatus"));

        // Enter does the next step for the focused skin. The first press buys, 500 - 120 = 380,
        // and leaves skin 0 selected; only the second selects 13.
        Key(game, Engine.Input.Key.Enter);
        Assert.Equal(380, StoredKeys.Money.Read(game.Store));
        Assert.Equal("380", game.TextOf("SkinCoinAmount"));
        Assert.False(page.ShowsSilhouette);
        Assert.Equal(0, StoredKeys.Skin.Read(game.Store));
        Assert.Equal("Owned", game.TextOf("SkinStatus"));

        Key(game, Engine.Input.Key.Enter);
        Assert.Equal(13, StoredKeys.Skin.Read(game.Store));
        Assert.Equal("Selected", game.TextOf("SkinStatus"));

        // another skin tried on, then the page closed: the doll wears the selected one again
        game.Button("SkinTile40").Click();
        Key(game, Engine.Input.Key.Escape);
        Assert.False(page.IsOpen);
        Assert.True(game.Run.Find("MenuInterface")!.GetComponent<Canvas>()!.Enabled);
        // The menu's own coin text must have caught up with the purchase made on the page.
        Assert.Equal("380", game.TextOf("Amount"));
        Assert.Same(SheetHead(game, 13), Head(doll));
        Assert.Equal(Color.White, PlayerDoll.BodyOf(doll).GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void The_arrow_keys_walk_the_grid_from_group_to_group()
    {
        using var game = Open(0);
        var page = Page(game);
        Key(game, Engine.Input.Key.Right);
        Assert.Equal(1, page.FocusedSkin);
        // Down leads from 1 to 5 and then from 5 to 13, steps of four and of eight: the keys
        // follow the tiles' places in the grid, not a fixed sum of skin numbers.
        Key(game, Engine.Input.Key.Down);
        Assert.Equal(5, page.FocusedSkin);
        Key(game, Engine.Input.Key.Down);
        Assert.Equal(13, page.FocusedSkin);
        Key(game, Engine.Input.Key.Up);
        Assert.Equal(5, page.FocusedSkin);
        // Two steps to the left of 5 lies 28, so neighbouring tiles need not have neighbouring
        // numbers.
        Key(game, Engine.Input.Key.Left);
        Key(game, Engine.Input.Key.Left);
        Assert.Equal(28, page.FocusedSkin);
        // the secret skin has no buttons until it is found, and Enter does nothing there
        Assert.Null(game.Run.Find("Select28"));
        Key(game, Engine.Input.Key.Enter);
        Assert.Equal(0, StoredKeys.Skin.Read(game.Store));
    }

    [Fact]
    public void The_page_speaks_German_with_the_coins_still_missing()
    {
        using var game = Open(200, language: 1);
        // Skin 21 costs 300 and the store holds 200, hence the missing 100 and the disabled
        // button. Skin 12 is earned and not sold, so its status names the condition in place of a
        // price.
        game.Button("SkinTile21").Click();
        Assert.Equal("Preis 300: es fehlen 100 Münzen", game.TextOf("SkinStatus"));
        Assert.False(game.Button("Buy21").Interactable);
        game.Button("SkinTile12").Click();
        Assert.Equal("Zu verdienen: Geschichte geschafft", game.TextOf("SkinStatus"));
        Assert.Equal("Gärtner", game.TextOf("SkinName"));
    }

    [Fact]
    public void A_skin_chosen_in_the_menu_is_worn_in_the_next_scene()
    {
        using var game = Open(0);
        game.Button("SkinTile2").Click();
        // The tile only tries the skin on; this button is what stores the choice.
        game.Button("Select2").Click();
        game.Button("CloseSkins").Click();
        // The new scene makes its own doll from the template, so a match means that the skin came
        // from the stored choice and not from the menu's doll.
        game.Run.Host.Scenes.Load(PlayScene);
        game.Run.Step(2);
        var doll = game.Run.Find("Player")!;
        Assert.Same(SheetHead(game, 2), Head(doll));
    }
}
