namespace Tetherfall.Menus;

/// <summary>
/// Every skin the skin page offers, in the order it shows them: the free and gift skins and the secret one, the
/// skins earned by achievements, then the shop, whose prices rise with the number from a few runs' coins to the
/// rarest at 5.000.
/// </summary>
public static class SkinCatalog
{
    private static readonly int[] ShopPrices =
    [
        100, 120, 140, 160, 180, 200, 220, 250, 280, 300, 350, 400, 450, 500, 550, 600, 700, 800, 900, 1000,
        1100, 1200, 1400, 1600, 1800, 2000, 2200, 2400, 2600, 2800, 3000, 3300, 3600, 3900, 4200, 4500, 4800, 5000,
    ];

    private static readonly (int Skin, int Type)[] Achievements = [(4, 3), (5, 2), (6, 1), (7, 7), (8, 8), (9, 4), (12, 6)];

    private static readonly string[] English =
    [
        "Courier", "Night Courier", "Lilac Courier", "Dusk Courier", "Rooftop Racer", "Panda", "Neon Runner", "Ink Wraith",
        "Rag Doll", "Blossom", "Gilded", "Tinker", "Gardener", "Windrunner", "Deep Diver", "Invisible", "Flamingo", "Night Ops",
        "Pizza Runner", "Lifeguard", "Moonwatcher", "Angler", "Jester", "Nomad", "Acrobat", "Lineman", "Unicorn", "Ape", "Imp",
        "Alchemist", "Pumpkin", "Magician", "Ember", "Ranger", "Tiger", "Astronaut", "Mountaineer", "Dragonfly", "Toddler",
        "Newsie", "Tin Robot", "Knight", "Mech Pilot", "Axolotl", "Puppet", "Lava Golem", "Piggy", "Retro", "Mime", "Sweep",
        "Snowman", "Grounded Dragonfly",
    ];

    private static readonly string[] German =
    [
        "Kurier", "Nachtkurier", "Fliederkurier", "Dämmerkurier", "Dachrennfahrer", "Panda", "Neonläufer", "Tintengeist",
        "Flickenpuppe", "Blüte", "Vergoldet", "Tüftler", "Gärtner", "Windläufer", "Tiefseetaucher", "Unsichtbar", "Flamingo",
        "Nachteinsatz", "Pizzabote", "Rettungsschwimmer", "Mondgucker", "Angler", "Narr", "Nomade", "Akrobat", "Leitungsmonteur",
        "Einhorn", "Affe", "Kobold", "Alchemist", "Kürbis", "Zauberer", "Glut", "Ranger", "Tiger", "Astronaut", "Bergsteiger",
        "Libelle", "Knirps", "Zeitungsjunge", "Blechroboter", "Ritter", "Mech-Pilot", "Axolotl", "Marionette", "Lavagolem",
        "Schweinchen", "Retro", "Pantomime", "Schornsteinfeger", "Schneemann", "Libelle ohne Flügel",
    ];

    /// <summary>Every skin, in page order; each skin number once.</summary>
    public static IReadOnlyList<SkinEntry> All { get; } = Build();

    /// <summary>The entry of a skin number, or null.</summary>
    public static SkinEntry? Of(int skin)
    {
        foreach (var e in All)
            if (e.Skin == skin) return e;
        return null;
    }

    /// <summary>What an achievement asks for, in both languages, as a phrase to follow "Earned:" or "To earn:".</summary>
    public static (string English, string German) Goal(int type) => type switch
    {
        1 => ("a city best over 50.000", "Stadtrekord über 50.000"),
        2 => ("a city best over 25.000", "Stadtrekord über 25.000"),
        3 => ("a city best over 10.000", "Stadtrekord über 10.000"),
        4 => ("the story beaten on Hard", "Geschichte auf Schwer geschafft"),
        6 => ("the story beaten", "Geschichte geschafft"),
        7 => ("a city best over 100.000", "Stadtrekord über 100.000"),
        8 => ("a helicopter hit by a missile blast", "Hubschrauber von einer Raketenexplosion getroffen"),
        _ => ("", ""),
    };

    private static List<SkinEntry> Build()
    {
        var list = new List<SkinEntry>();
        SkinEntry Entry(int skin, SkinOffer offer, int type = 0, int price = 0) => new(skin, offer, type, price, English[skin], German[skin]);

        for (int skin = 0; skin <= 3; skin++) list.Add(Entry(skin, SkinOffer.Free));
        list.Add(Entry(10, SkinOffer.Gift, price: ShopPrices[^1]));
        list.Add(Entry(26, SkinOffer.Gift, price: ShopPrices[^1]));
        list.Add(Entry(SecretMoneyButton.SecretSkin, SkinOffer.Secret));
        foreach (var (skin, type) in Achievements) list.Add(Entry(skin, SkinOffer.Achievement, type));
        int next = 0;
        for (int skin = 0; skin < Services.StoredKeys.SkinCount; skin++)
        {
            if (list.Exists(e => e.Skin == skin)) continue;
            list.Add(Entry(skin, SkinOffer.Shop, price: ShopPrices[next++]));
        }
        return list;
    }
}
