/*
 * Checks the names and defaults of the stored settings. The names are compared with each other and
 * with the generated skin keys, and reads and writes go through a fresh runner's store.
 */
using Tetherfall.Engine.Headless;
using Tetherfall.Services;

namespace Tetherfall.Tests.Services;

public class StoredKeysTests
{
    [Fact]
    public void Key_names_are_unique_and_none_is_an_owned_skin_key()
    {
        Assert.Equal(StoredKeys.AllNames.Count, StoredKeys.AllNames.Distinct().Count());
        // A shared name would let one setting overwrite another, so each generated skin key is
        // compared with the fixed names as well.
        for (int i = 0; i < StoredKeys.SkinCount; i++) Assert.DoesNotContain(StoredKeys.SkinOwned(i).Name, StoredKeys.AllNames);
    }

    /// <summary>
    /// The number is appended without padding.
    /// </summary>
    [Theory]
    [InlineData(0, "Skin0")]
    [InlineData(10, "Skin10")]
    [InlineData(51, "Skin51")]
    [InlineData(52, "Skin52")]
    public void Owned_skin_keys_are_Skin_followed_by_the_number(int skin, string key)
        => Assert.Equal(key, StoredKeys.SkinOwned(skin).Name);

    [Fact]
    public void Reads_of_absent_keys_give_their_defaults_and_the_selected_skin_is_a_different_key_from_owned_skins()
    {
        using var run = new HeadlessRunner();
        var store = run.Host.Store;
        Assert.Equal(1, StoredKeys.CurrentScene.Read(store));
        // A fallback passed to Read takes precedence over the key's own default of 1.
        Assert.Equal(0, StoredKeys.CurrentScene.Read(store, 0));
        Assert.Equal(120f, StoredKeys.MusicVol.Read(store));
        Assert.Equal("null", StoredKeys.PlayerName.Read(store));
        Assert.Equal("", StoredKeys.PlayerName.Read(store, StoredKeys.PlayerNameForUse));

        // Selecting skin 10 writes the value 10 under "Skin" and must not mark the skin as owned,
        // which is a 1 under "Skin10".
        StoredKeys.Skin.Write(store, 10);
        Assert.Equal(0, StoredKeys.SkinOwned(10).Read(store));
        StoredKeys.SkinOwned(10).Write(store, 1);
        // Reads by raw name, so a mistake in the key objects cannot hide itself.
        Assert.Equal(10, store.GetInt("Skin"));
        Assert.Equal(1, store.GetInt("Skin10"));
    }
}
