using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

public class MoneyTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.000")]
    [InlineData(5000, "5.000")]
    [InlineData(25000, "25.000")]
    [InlineData(100000, "100.000")]
    [InlineData(1000000, "1.000.000")]
    [InlineData(int.MaxValue, "2.147.483.647")]
    [InlineData(-1500, "-1.500")]
    [InlineData(-999, "-999")]
    public void Coins_are_shown_with_a_dot_between_groups_of_three(int coins, string shown)
        => Assert.Equal(shown, Money.Format(coins));

    [Fact]
    public void Buying_with_exactly_the_price_leaves_zero_and_swaps_the_buy_button_for_the_map_switch()
    {
        using var game = new MenuGame(null, 2, 16);
        StoredKeys.Money.Write(game.Store, MenuScene.ForestPrice);
        game.OpenMenu();
        Assert.Equal(Money.Format(MenuScene.ForestPrice), game.TextOf("Amount"));
        Assert.Null(game.Run.Find("SwitchMap"));
        var buy = game.Button("BuyForest");
        Assert.True(buy.Interactable);

        buy.Click();
        Assert.Equal(0, StoredKeys.Money.Read(game.Store));
        Assert.Equal(1, StoredKeys.NewMap.Read(game.Store));
        Assert.Equal("0", game.TextOf("Amount"));
        Assert.Null(game.Run.Find("BuyForest"));
        game.Button("SwitchMap").Click();
        Assert.Equal(1, StoredKeys.Forest.Read(game.Store));
    }

    private static void ClickAt(MenuGame game, UiRect rect)
    {
        game.Run.Input.Pointer = rect.ScreenRect.Center;
        game.Run.Step();
        game.Run.Input.PointerDown = true;
        game.Run.Step();
        game.Run.Input.PointerDown = false;
        game.Run.Step();
    }

    [Theory]
    [InlineData(0, 800, "800 more coins needed")]
    [InlineData(1, 3800, "Noch 3.800 Münzen nötig")]
    [InlineData(0, 1, "1 more coin needed")]
    public void A_click_on_the_locked_forest_says_how_many_coins_are_missing_and_the_note_goes_again(int language, int missing, string note)
    {
        using var game = new MenuGame(null, 2, 16);
        StoredKeys.Money.Write(game.Store, MenuScene.ForestPrice - missing);
        StoredKeys.Language.Write(game.Store, language);
        StoredKeys.InitLanguage.Write(game.Store, 1);
        game.OpenMenu();
        var text = game.Run.Find<MissingCoinsNote>()!.note!.GameObject;
        Assert.False(text.ActiveSelf);

        ClickAt(game, game.Run.Find("BuyForest")!.GetComponent<UiRect>()!);
        Assert.True(text.ActiveSelf);
        Assert.Equal(note, text.GetComponent<UiText>()!.Text);
        Assert.Equal(MenuScene.ForestPrice - missing, StoredKeys.Money.Read(game.Store));
        game.Run.RunFor(MissingCoinsNote.ShowSeconds + 0.2f);
        Assert.False(text.ActiveSelf);

        // a click elsewhere says nothing
        ClickAt(game, game.Run.Find("BestLabel")!.GetComponent<UiRect>()!);
        Assert.False(text.ActiveSelf);
    }

    [Fact]
    public void The_pointer_s_button_lights_up_and_swells_and_settles_when_the_pointer_leaves()
    {
        using var game = new MenuGame(null, 2, 16);
        game.OpenMenu();
        var button = game.Button("Endless");
        var hover = button.GetComponent<ButtonHover>()!;
        var rect = button.GetComponent<UiRect>()!;
        game.Run.Input.Pointer = rect.ScreenRect.Center;
        game.Run.RunFor(0.5f);
        Assert.True(hover.Hovered);
        Assert.True(hover.glow!.Enabled && hover.glow.Color.A > 0.25f);
        Assert.True(button.Transform.LocalScale.X > 1.05f);

        game.Run.Input.Pointer = new System.Numerics.Vector2(1f, 1f);
        game.Run.RunFor(0.5f);
        Assert.False(hover.Hovered);
        Assert.False(hover.glow.Enabled);
        Assert.Equal(1f, button.Transform.LocalScale.X);
    }

    [Fact]
    public void Too_few_coins_leave_the_buy_button_unclickable_and_a_purchase_does_nothing()
    {
        using var game = new MenuGame(null, 2, 16);
        StoredKeys.Money.Write(game.Store, MenuScene.ForestPrice - 1);
        game.OpenMenu();
        var buy = game.Run.Find("BuyForest")!;
        Assert.False(buy.GetComponent<UiButton>()!.Interactable);

        game.Run.Find<BuyMap>()!.Buy();
        Assert.Equal(MenuScene.ForestPrice - 1, StoredKeys.Money.Read(game.Store));
        Assert.Equal(0, StoredKeys.NewMap.Read(game.Store));
        Assert.NotNull(game.Run.Find("BuyForest"));

        // coins earned while the menu is open make it clickable on the next frame
        StoredKeys.Money.Write(game.Store, 25000);
        game.Run.Step();
        Assert.True(buy.GetComponent<UiButton>()!.Interactable);
    }

    [Fact]
    public void Coins_earned_or_taken_back_are_stored_and_shown_at_once()
    {
        using var game = new MenuGame(null, 2, 16);
        StoredKeys.Money.Write(game.Store, 1200);
        game.OpenMenu();

        Assert.Equal(2500, Coins.Add(game.Run.Scene, 1300));
        Assert.Equal("2.500", game.TextOf("Amount"));
        Coins.Add(game.Run.Scene, -600);
        Assert.Equal(1900, StoredKeys.Money.Read(game.Store));
        Assert.Equal("1.900", game.TextOf("Amount"));
        Assert.False(Coins.TrySpend(game.Run.Scene, 1901));
        Assert.Equal("1.900", game.TextOf("Amount"));
    }

    [Fact]
    public void A_bought_map_stays_bought_after_a_restart()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tetherfall-money-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string store = Path.Combine(folder, "store.json");
        try
        {
            using (var first = new MenuGame(store, 2, 16))
            {
                StoredKeys.Money.Write(first.Store, 30000);
                first.OpenMenu();
                first.Button("BuyForest").Click();
            }
            using var second = new MenuGame(store, 2, 16);
            second.OpenMenu();
            Assert.Equal("25.000", second.TextOf("Amount"));
            Assert.NotNull(second.Run.Find("SwitchMap"));
            Assert.Null(second.Run.Find("BuyForest"));
            Assert.Null(second.Run.Find("LanguageButtons"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
